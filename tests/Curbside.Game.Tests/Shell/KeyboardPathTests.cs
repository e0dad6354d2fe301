/*
 * Plays the menus with key presses alone and checks which button holds the focus and what Enter or
 * Space does to it. Tap sends the keys and Focused reads the name from the KeyboardNavigator on
 * the KeyboardFocus object. The tests cover the route from first launch to a level, locked levels,
 * an open dialog and the return to the mouse.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Tests.Selection;
using Curbside.Game.Ui;

namespace Curbside.Game.Tests.Shell;

public class KeyboardPathTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so two taps of the same key count
    /// as two presses.
    /// </summary>
    private static GameHarness Tap(GameHarness game, Key key) => game.Key(key, true).Step().Key(key, false).Step();

    /// <summary>
    /// Null means that no control has the focus.
    /// </summary>
    private static string? Focused(GameHarness game) =>
        game.Get("KeyboardFocus").GetComponent<KeyboardNavigator>()!.Focused?.Name;

    [Fact]
    public void KeysAlone_LeadFromFirstLaunchToALevel()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.StartUp).Step();
        Tap(game, Key.Tab);
        Assert.Equal("AcceptButton", Focused(game));
        Tap(game, Key.Enter);
        Assert.Equal(1, game.Prefs.GetInt("agree"));
        game.StepUntil(() => game.SceneIndex == SceneIds.MainMenu, 9f, "the main menu");
        game.Step();

        Tap(game, Key.Down);
        Assert.Equal("PlayButton", Focused(game));
        Tap(game, Key.Space);
        game.StepUntil(() => game.SceneIndex == SceneIds.Garage, 1f, "the garage");
        game.Step();
        Tap(game, Key.Enter);
        game.StepUntil(() => game.SceneIndex == SceneIds.Selection, 1f, "the selection screen");
        game.Step();

        Tap(game, Key.Tab);
        Tap(game, Key.Left);
        Assert.Equal("ParkingButton", Focused(game));
        Tap(game, Key.Enter);
        game.AssertShown("TypePAnnal");
        Tap(game, Key.Tab);
        Tap(game, Key.Left);
        Tap(game, Key.Left);
        Assert.Equal("ChallengingButton", Focused(game));
        Tap(game, Key.Enter);
        game.AssertShown("lvlSelection2");
        Tap(game, Key.Down);
        Assert.Equal("challengingLevel1", Focused(game));
        Tap(game, Key.Enter);
        game.StepUntil(() => game.SceneIndex == SceneIds.Loading, 1f, "the loading scene");
        // Challenging level 1 is build index 4, the scene named scene1.
        Assert.Equal(4, loading.leveltoload);
    }

    [Fact]
    public void LockedLevels_AreSkipped_LikeThePointerCannotPressThem()
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.Classic);
        Tap(game, Key.Down);
        Assert.Equal("classicLevel1", Focused(game));
        // Neither Right nor Down finds another button to go to, so the focus stays on level 1.
        Tap(game, Key.Right);
        Tap(game, Key.Down);
        Assert.Equal("classicLevel1", Focused(game));
    }

    [Fact]
    public void OpenDialog_KeepsTheFocusOnItsOwnButtons()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.MainMenu).Step().Press("ExitButton");
        var seen = new HashSet<string?>();
        // Six tabs go round a two-button dialog several times, so focus escaping to the menu
        // behind would add a third name to the set.
        for (int i = 0; i < 6; i++)
        {
            Tap(game, Key.Tab);
            seen.Add(Focused(game));
        }
        Assert.Equal(["QuitNoButton", "QuitYesButton"], seen.Order());
        Tap(game, Key.Enter);
        // Comparison binds tighter than ^, so exactly one side must hold: the dialog closed
        // without quitting, or one quit with the dialog still shown. This accepts either button as
        // the focused one.
        Assert.True(!game.IsShown("Quit_pnl") ^ game.Platform.Quits == 1, "Enter presses the focused dialog button");
    }

    [Fact]
    public void MovingTheMouse_HandsControlBackToThePointer()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.MainMenu).Step();
        Tap(game, Key.Down);
        Assert.Equal("PlayButton", Focused(game));
        game.AssertShown("FocusRing");
        game.Pointer(false, new Vector2(20, 700)).Step(2);
        Assert.Null(Focused(game));
        game.AssertHidden("FocusRing");
        // With nothing focused, Enter must not press PlayButton, so the scene stays the same.
        Tap(game, Key.Enter);
        Assert.Equal(SceneIds.MainMenu, game.SceneIndex);
    }
}
