/*
 * Puts the level scene together on top of the shared PlayScreen. It first makes one object per
 * level, then hands that same array to the game manager, the play component, the tools and, when
 * enabled, the autopilot, so they all agree on which index is which level. The buttons come
 * afterwards because they bind to methods of the play component.
 */
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.TrafficJam;

/// <summary>Builds "CarEscapeGamePlay": all twenty boards (inactive until one is chosen), the HUD and the win panel.</summary>
internal static class GamePlayScene
{
    public static void Build()
    {
        var screen = PlayScreen.Build("LEVEL ", "CAR ESCAPE", "Drag the cars aside, then tap the red car.");
        var boardsRoot = new GameObject("Boards");
        var boards = new GameObject[BoardLibrary.LevelCount];
        for (int level = 1; level <= boards.Length; level++)
        {
            // Levels count from 1 and the array from 0, so level 1 sits in boards[0]. A null board
            // means the level couldn't be loaded.
            var board = BoardLibrary.Level(level);
            string name = "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (board == null)
            {
                // Keeps element i on level i + 1; the loader has already logged what is wrong with the file.
                boards[level - 1] = new GameObject(name, boardsRoot.Transform);
                // The empty placeholder stays inactive and skips BoardBuilder, which needs a board
                // to work from.
                boards[level - 1].SetActive(false);
                continue;
            }
            boards[level - 1] = BoardBuilder.Build(boardsRoot.Transform, name, board, level, screen.Hud, screen.WinPanel).GameObject;
        }

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.Levels = boards;
        manager.click = screen.Click;

        var play = screen.Canvas.GameObject.AddComponent<CarEscapeGamePlay>();
        play.Levels = boards;
        play.ClickSound = screen.Click;
        play.CoinsText = screen.CoinsText;

        PuzzleUi.Button(screen.TopBar, "HomeButton", "Home", play.Home, Palette.PanelLight, 28).Top(-270, 58, 140, 64);
        PuzzleUi.Button(screen.NoBoard, "ChooseLevelButton", "Choose a level", play.Home, Palette.Good, 34).Top(0, 660, 360, 96);
        PuzzleUi.Button(screen.BottomBar, "ReplayButton", "Replay", play.Replay, Palette.Accent, 32).Bottom(-150, 70, 240, 84);
        // The two sound buttons share one spot, so no more than one should be active at a time.
        // Both are hidden below and handed to the play component through its fields.
        play.SoundOnbtn = PuzzleUi.Button(screen.BottomBar, "SoundOnbtn", "Sound On", play.MuteSound, Palette.PanelLight, 28).Bottom(150, 70, 240, 84);
        play.SoundOFFbtn = PuzzleUi.Button(screen.BottomBar, "SoundOFFbtn", "Sound Off", play.UnmuteSound, Palette.Bad, 28).Bottom(150, 70, 240, 84);
        play.SoundOnbtn.GameObject.SetActive(false);
        play.SoundOFFbtn.GameObject.SetActive(false);

        screen.Tools.Boards = boards;
        screen.Canvas.GameObject.AddComponent<Shell.BackKey>().Otherwise = play.Home;
        var w = screen.WinButtons;
        var bar = Widgets.Bar(w, "RewardBar", Palette.Coin);
        // Widgets.Bar returns the fill, whose parent is the track; placing the parent moves the
        // two together.
        bar.Transform.Parent!.GameObject.GetComponent<UiImage>()!.Place(0.5f, 0, 0, 330, 440, 26);
        bar.FillAmount = 0;
        // The coins are paid when Next is pressed, so that is where they are promised.
        var next = PuzzleUi.Button(w, "NextButton", "NEXT  +" + CarEscapeGamePlay.LevelReward, play.Next, Palette.Good, 46)
            .Place(0.5f, 0, 0, 400, 440, 100);
        PuzzleUi.Shape(next.Transform, "RewardCoin", Palette.Coin, 20).Place(1, 0.5f, -56, 0, 40, 40);
        bar.GameObject.AddComponent<Progressline>().Done = next.GameObject;
        // At 210 wide and 115 either side of centre, Replay and Home leave a gap of 20 between
        // them.
        PuzzleUi.Button(w, "WinReplayButton", "Replay", play.Replay, Palette.Accent, 30).Place(0.5f, 0, -115, 540, 210, 80);
        PuzzleUi.Button(w, "WinHomeButton", "Home", play.Home, Palette.PanelLight, 30).Place(0.5f, 0, 115, 540, 210, 80);

        // The pilot object exists only when autoplay is on, and it gets the same boards and win
        // panel as the rest of the scene.
        if (PuzzleAutoplay.Enabled)
        {
            var pilot = new GameObject("PuzzleAutopilot").AddComponent<PuzzleAutopilot>();
            pilot.Levels = boards;
            pilot.WinPanel = screen.WinPanel;
        }
    }
}
