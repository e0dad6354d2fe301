using Curbside.Game.Shell;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Settings;

public class SettingsPanelTests
{
    private static GameHarness OpenMenuSettings(string page = "SoundTab")
    {
        var game = new GameHarness();
        game.Load(SceneIds.MainMenu).Step().Press("SettingsButton");
        game.AssertShown("Setting_pnl");
        return game.Press(page);
    }

    private static GameHarness Tap(GameHarness game, Key key) => game.Key(key, true).Step().Key(key, false).Step();

    private static string Caption(GameHarness game, string button) => game.Get<UiButton>(button).GetComponentInChildren<UiText>()!.Text;

    private static InputBindings Bindings => App.PlayerSettings.Bindings;

    [Theory]
    // A free key is taken and shown on its button.
    [InlineData("BindThrottle0", Key.I, InputAction.Throttle, 0, Key.I, "")]
    [InlineData("BindHint1", Key.J, InputAction.Hint, 1, Key.J, "")]
    // A key another action of the same screens holds is refused, with the warning on the panel.
    [InlineData("BindThrottle0", Key.S, InputAction.Throttle, 0, Key.W, "S is already bound to Brake / reverse.")]
    [InlineData("BindConfirm1", Key.Down, InputAction.Confirm, 1, Key.Space, "Down arrow is already bound to Menu down.")]
    [InlineData("BindPause0", Key.F11, InputAction.Pause, 0, Key.P, "F11 is kept for the game itself and cannot be bound.")]
    public void Rebinding_TakesTheNextKey_OrRefusesAClashWithAWarning(string button, Key pressed, InputAction action, int slot, Key expected, string warning)
    {
        using var game = OpenMenuSettings("KeysTab");
        game.Press(button);
        Assert.Equal("…", Caption(game, button));
        Tap(game, pressed);

        Assert.Equal(expected, Bindings[action].KeyIn(slot));
        Assert.Equal(ControlNames.Of(expected), Caption(game, button));
        Assert.Equal(warning, game.Get<UiText>("SettingsWarning").Text);
        game.AssertShown("Setting_pnl");
    }

    [Fact]
    public void Rebinding_APadButton_TakesTheNextPadPress()
    {
        using var game = OpenMenuSettings("KeysTab");
        game.Engine.Input.SetGamepad(true);
        game.Press("BindHandbrake2");
        game.Engine.Input.SetGamepadButton(GamepadButton.RightShoulder, true);
        game.Step();
        game.Engine.Input.SetGamepadButton(GamepadButton.RightShoulder, false);
        game.Step();
        Assert.Equal(PadControl.RightShoulder, Bindings[InputAction.Handbrake].Pad);
        Assert.Equal("Right bumper", Caption(game, "BindHandbrake2"));
    }

    [Fact]
    public void Escape_EndsAWaitingRebinding_ThenClosesThePanel()
    {
        using var game = OpenMenuSettings("KeysTab");
        game.Press("BindBrake0");
        Tap(game, Key.Escape);
        game.AssertShown("Setting_pnl");
        Assert.Equal("S", Caption(game, "BindBrake0"));
        Assert.Equal(Key.S, Bindings[InputAction.Brake].Key);
        Tap(game, Key.Escape);
        game.AssertHidden("Setting_pnl");
        game.AssertHidden("Quit_pnl");
    }

    [Fact]
    public void ResetToDefaults_RestoresEveryBinding()
    {
        using var game = OpenMenuSettings("KeysTab");
        game.Press("BindThrottle0");
        Tap(game, Key.I);
        game.Press("BindHint0");
        Tap(game, Key.K);
        Assert.False(Bindings.IsDefault());

        game.Press("ResetBindingsButton");

        Assert.True(Bindings.IsDefault());
        Assert.Equal("W", Caption(game, "BindThrottle0"));
        Assert.Equal("H", Caption(game, "BindHint0"));
    }

    [Fact]
    public void AChange_AppliesAtOnce_AndAsksTheHostToSave()
    {
        using var game = OpenMenuSettings("DisplayTab");
        int changes = 0;
        App.PlayerSettings.Changed += () => changes++;
        var canvas = game.Get<Canvas>("MainCanvas");
        Assert.Equal(1f, canvas.Scale, 3);

        game.Press("UiScaleNext");

        Assert.Equal(100, App.PlayerSettings.UiScalePercent);
        game.Press("UiScaleNext");
        Assert.Equal(125, App.PlayerSettings.UiScalePercent);
        Assert.Equal(1.25f, canvas.Scale, 3);
        Assert.Equal("125 %", game.Get<UiText>("UiScaleValue").Text);
        game.Press("DisplayModeNext");
        Assert.Equal(DisplayMode.Fullscreen, App.PlayerSettings.DisplayMode);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void VolumeSliders_SetTheSoundLevels_AtOnce()
    {
        using var game = OpenMenuSettings();
        var slider = game.Get<UiRect>("MusicVolumeSlider").ScreenRect;
        // Dragging to a quarter of the track.
        var at = new Vector2(slider.X + slider.Width * 0.25f, slider.Y + slider.Height / 2);
        game.Pointer(true, at).Step().Pointer(false, at).Step();

        Assert.Equal(0.25f, App.PlayerSettings.MusicVolume, 2);
        Assert.Equal("25 %", game.Get<UiText>("MusicVolumeValue").Text);
        float music = SoundLevels.Gain(game.Engine.Audio, App.PlayerSettings, SoundKind.Music);
        Assert.Equal(PlayerSettings.DefaultMasterVolume * 0.25f, music, 2);
    }

    [Fact]
    public void SoundSwitch_AgreesWithTheMasterVolume()
    {
        using var game = OpenMenuSettings();
        game.AssertShown("SettingsSoundOn");
        App.PlayerSettings.MasterVolume = 0;
        game.Step();
        // Nothing to hear: the switch says so, and a press brings the sound back rather than pausing it.
        game.AssertShown("SettingsSoundOff");
        game.Press("SettingsSoundButton");
        Assert.Equal(PlayerSettings.DefaultMasterVolume, App.PlayerSettings.MasterVolume);
        Assert.False(AudioListener.Pause);
        game.AssertShown("SettingsSoundOn");
        // The switch still pauses and resumes all sound as it always did.
        game.Press("SettingsSoundButton");
        Assert.True(AudioListener.Pause);
        game.AssertShown("SettingsSoundOff");
    }
}
