using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Settings;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Settings;

public class SettingsPanelTests
{
    private static GameHarness OpenMenuSettings()
    {
        var game = new GameHarness();
        game.Load(SceneCatalog.MainMenu).Step().Press("SettingsButton");
        game.AssertShown("Setting_pnl");
        return game;
    }

    private static GameHarness Tap(GameHarness game, Key key) => game.Key(key, true).Step().Key(key, false).Step();

    [Fact]
    public void Rebinding_TakesTheNextKey()
    {
        using var game = OpenMenuSettings();
        game.Press("KeysTab").Press("BindThrottle0");
        Assert.Equal("…", game.Get<UiButton>("BindThrottle0").GetComponentInChildren<UiText>()!.Text);
        Tap(game, Key.I);
        Assert.Equal(Key.I, App.PlayerSettings.Bindings[InputAction.Throttle].Key);
        Assert.Equal("I", game.Get<UiButton>("BindThrottle0").GetComponentInChildren<UiText>()!.Text);
    }
}
