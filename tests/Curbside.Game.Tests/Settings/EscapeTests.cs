using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Tests.Selection;

namespace Curbside.Game.Tests.Settings;

/// <summary>Escape backs out of every panel and menu, one step at a time, and never quits the game.</summary>
public class EscapeTests
{
    private sealed record Step(string Scene, Action<GameHarness> Open, string ShownBefore, string ShownAfter, string? HiddenAfter, string? SceneAfter);

    private static readonly Dictionary<string, Step> Menus = new()
    {
        ["main menu settings"] = new("1", g => g.Press("SettingsButton"), "Setting_pnl", "MainCanvas", "Setting_pnl", null),
        ["main menu settings, keys page"] = new("1", g => g.Press("SettingsButton").Press("KeysTab"), "KeysPage", "MainCanvas", "Setting_pnl", null),
        ["main menu how-to-play"] = new("1", g => g.Press("HowToPlayButton"), "HowToPlay", "MainCanvas", "PopUpCanvas", null),
        ["main menu, nothing open"] = new("1", _ => { }, "MainCanvas", "Quit_pnl", null, null),
        ["main menu quit question"] = new("1", g => g.Press("ExitButton"), "Quit_pnl", "MainCanvas", "Quit_pnl", null),
        ["level list"] = new("3", g => g.OpenList(LevelLists.Classic), "lvlSelection1", "TypePAnnal", "lvlSelection1", null),
        ["puzzle levels"] = new(SceneIds.PuzzleSelectionName, g => g.Press("PlayButton"), "levelsPanel", "ModePanel", "levelsPanel", null),
        ["puzzle title"] = new(SceneIds.PuzzleSelectionName, _ => { }, "ModePanel", "", null, "MainMenu"),
        ["puzzle board"] = new(SceneIds.PuzzleGamePlayName, _ => { }, "Boards", "", null, SceneIds.PuzzleSelectionName),
    };

    public static TheoryData<string> MenuNames => [.. Menus.Keys];

    [Theory]
    [MemberData(nameof(MenuNames))]
    public void Escape_GoesBackOneStep(string menu)
    {
        var s = Menus[menu];
        using var game = new GameHarness();
        if (int.TryParse(s.Scene, out int index)) game.Load(index);
        else game.Load(s.Scene);
        game.Step(2);
        s.Open(game);
        game.AssertShown(s.ShownBefore);

        game.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step(2);

        if (s.SceneAfter != null) Assert.Equal(s.SceneAfter, game.SceneName);
        else
        {
            game.AssertShown(s.ShownAfter);
            if (s.HiddenAfter != null) game.AssertHidden(s.HiddenAfter);
        }
        Assert.Equal(0, game.Platform.Quits);
    }
}
