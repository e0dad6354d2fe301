/*
 * Assembles the practice screen in one pass: the play screen shell, a game manager that also
 * carries the restart script, one board read from a text file, then the buttons. The order
 * matters, as the buttons need both the shell's bars and the restart script.
 */
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.TrafficJam;

/// <summary>Builds "SampleScene": a practice lot open to everyone, restarted by its restart button.</summary>
internal static class PracticeScene
{
    public const string BoardFileName = "practice.txt";

    public static void Build()
    {
        var screen = PlayScreen.Build("PRACTICE ", "PRACTICE", "No coins here: just try your moves.");
        // Read once here, so the label holds the saved total as of the build.
        screen.CoinsText.SetNumber(SavedKeys.Coins.Get());
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.click = screen.Click;
        var restart = manager.GameObject.AddComponent<RestartButtonScript>();

        // With a null board the lot and the tools' board list are skipped, but the buttons below
        // are still built, so the player can leave.
        var board = BoardLibrary.TryLoad(System.IO.Path.Combine(BoardLibrary.Folder, BoardFileName));
        if (board != null)
        {
            var lot = BoardBuilder.Build(new GameObject("Boards").Transform, "Practice", board, 0, screen.Hud, screen.WinPanel).GameObject;
            lot.SetActive(true);
            screen.Tools.Boards = [lot];
        }

        // Shared by both Levels buttons and the back key's fallback, so these exits lead to the
        // same scene.
        static void Levels() => SceneManager.LoadScene(SceneIds.PuzzleSelectionName);
        PuzzleUi.Button(screen.TopBar, "HomeButton", "Levels", Levels, Palette.PanelLight, 28).Top(-270, 58, 140, 64);
        screen.Canvas.GameObject.AddComponent<Shell.BackKey>().Otherwise = Levels;
        PuzzleUi.Button(screen.BottomBar, "RestartButton", "Restart", restart.Restart, Palette.Accent, 32).Bottom(0, 70, 280, 84);
        PuzzleUi.Button(screen.WinButtons, "WinRestartButton", "Play Again", restart.Restart, Palette.Good, 40).Place(0.5f, 0, 0, 300, 440, 100);
        PuzzleUi.Button(screen.WinButtons, "WinLevelsButton", "Levels", Levels, Palette.PanelLight, 30).Place(0.5f, 0, 0, 430, 300, 80);
    }
}
