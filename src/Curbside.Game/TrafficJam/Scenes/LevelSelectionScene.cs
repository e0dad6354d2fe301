/*
 * Lays out the puzzle's menu scene around one LevelSelectionCarEscape component on the canvas.
 * Build creates the camera, sounds and that component, then three helpers each build a panel and
 * store the objects the component needs in its fields. Button presses go straight to the
 * component's methods, which is why it has to exist before any panel is built. The back key is
 * wired last, since it reads a field that one of the helpers fills.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.TrafficJam;

/// <summary>Builds "CarEscapeLevelSelection": the puzzle's title (mode) panel, its level panel and the loading overlay.</summary>
internal static class LevelSelectionScene
{
    private const int Columns = 4;
    /// <summary>
    /// TileGap and RowGap are distances from one tile to the next, not the space between: 164 - 140
    /// leaves 24 between columns and 172 - 140 leaves 32 between rows.
    /// </summary>
    private const float Tile = 140, TileGap = 164, GridTop = 330, RowGap = 172;

    public static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Orthographic = true;
        cam.Background = PuzzleUi.Night;

        var audio = new GameObject("Audio");
        var click = audio.AddComponent<AudioSource>();
        click.Clip = AudioClip.Click;
        var music = new GameObject("Music", audio.Transform).AddComponent<AudioSource>();
        music.Clip = AudioClip.MenuMusic;
        music.Loop = true;
        music.PlayOnEnable = true;

        var canvas = Widgets.Canvas("Canvas", portrait: true);
        var selection = canvas.GameObject.AddComponent<LevelSelectionCarEscape>();
        selection.ClickSound = click;
        selection.Music = music;
        selection.MoreGameUrl = StorePages.DeveloperPage(App.Settings);
        selection.RateUsUrl = StorePages.AppPage(App.Settings);

        PuzzleUi.Shape(canvas.Transform, "Background", PuzzleUi.Night, 0);
        BuildModePanel(canvas.Transform, selection);
        // Has to run before the back key is set up below, which reads selection.levelsPanel; the !
        // there only quiets the compiler and would let a null through.
        BuildLevelsPanel(canvas.Transform, selection);
        BuildLoading(canvas.Transform, selection);
        // Escape steps back as the arrows on screen do: from the levels to the title, from the title to the menu.
        canvas.GameObject.AddComponent<Shell.BackKey>().When(selection.levelsPanel!, selection.ShowModes).Otherwise = selection.BackBtn;
    }

    private static void BuildModePanel(Transform root, LevelSelectionCarEscape selection)
    {
        var panel = Widgets.Group(root, "ModePanel");
        selection.ModePanel = panel.GameObject;
        var t = panel.Transform;

        PuzzleUi.Button(t, "BackButton", "< Menu", selection.BackBtn, Palette.PanelLight, 28).Top(-250, 60, 180, 64);
        selection.CoinsText = PuzzleUi.CoinBadge(t, "CoinsBadge", "CoinsText", 230, 60);

        Widgets.Label(t, "Title", "CAR ESCAPE", 86, TextAlign.Center, Palette.Accent).Top(0, 200, 680, 110);
        Widgets.Label(t, "Subtitle", "Slide the cars aside. Drive yours out.", 30, TextAlign.Center, Palette.TextDim).Top(0, 280, 680, 50);

        var art = PuzzleUi.Shape(t, "TitleArt", PuzzleUi.Lot, 28).Top(0, 530, 400, 360);
        art.Outline = Color.Rgb(220, 220, 210);
        // The player's car and ArtExit below share x = -60, which puts the exit in line with the
        // car; move them together.
        PuzzleUi.ToyCar(t, "ArtPlayerCar", BoardPalette.PlayerBody, -60, 470, false);
        PuzzleUi.ToyCar(t, "ArtBlueCar", BoardPalette.Bodies[1], 40, 600, true);
        PuzzleUi.ToyCar(t, "ArtYellowCar", BoardPalette.Bodies[2], 110, 460, false);
        PuzzleUi.Shape(t, "ArtExit", Palette.Good, 6).Top(-60, 716, 86, 14);

        PuzzleUi.Button(t, "PlayButton", "PLAY", selection.ShowLevels, Palette.Good, 52).Top(0, 820, 380, 116);
        // Goes to the practice scene directly by name, without passing through the selection
        // component or its loading overlay.
        PuzzleUi.Button(t, "PracticeButton", "PRACTICE LOT", static () => SceneManager.LoadScene(SceneIds.PuzzlePracticeName), Palette.Accent, 32)
            .Top(0, 950, 380, 80);
        // Both sound buttons stay in place side by side, and the component is given their images,
        // not the buttons themselves.
        selection.SoundOnFace = PuzzleUi.Button(t, "SoundOnButton", "Sound On", selection.SoundOn, Palette.PanelLight, 28)
            .Top(-100, 1060, 180, 70).GetComponent<UiImage>();
        selection.SoundOffFace = PuzzleUi.Button(t, "SoundOffButton", "Sound Off", selection.SoundOFF, Palette.PanelLight, 28)
            .Top(100, 1060, 180, 70).GetComponent<UiImage>();
        PuzzleUi.Button(t, "MoreGamesButton", "More Games", selection.openURl, Palette.Panel, 26).Top(-100, 1150, 180, 64);
        PuzzleUi.Button(t, "RateUsButton", "Rate Us", selection.openRateUsUrl, Palette.Panel, 26).Top(100, 1150, 180, 64);

        // Sits on the mode panel's own object and must be created before the Portrait and
        // Landscape buttons, which bind to its methods.
        var menu = t.GameObject.AddComponent<MainMenuManager>();
        Widgets.Label(t, "MenuViewLabel", "Main menu view:", 22, TextAlign.Right, Palette.TextDim).Top(-150, 1228, 220, 40);
        PuzzleUi.Button(t, "PortraitButton", "Portrait", menu.Potrait, Palette.Panel, 22).Top(30, 1228, 130, 44);
        PuzzleUi.Button(t, "LandscapeButton", "Landscape", menu.LandScape, Palette.Panel, 22).Top(180, 1228, 150, 44);
    }

    private static void BuildLevelsPanel(Transform root, LevelSelectionCarEscape selection)
    {
        var panel = Widgets.Group(root, "levelsPanel");
        selection.levelsPanel = panel.GameObject;
        var t = panel.Transform;

        PuzzleUi.Button(t, "LevelsBackButton", "<", selection.ShowModes, Palette.PanelLight, 40).Top(-290, 60, 84, 64);
        selection.LevelsSelectionCoinsText = PuzzleUi.CoinBadge(t, "LevelsCoinsBadge", "LevelsSelectionCoinsText", 230, 60);
        Widgets.Label(t, "LevelsTitle", "SELECT LEVEL", 60, TextAlign.Center, Palette.Accent).Top(0, 170, 680, 80);
        Widgets.Label(t, "LevelsHint", "Each level you play opens the next.", 26, TextAlign.Center, Palette.TextDim).Top(0, 230, 680, 40);

        int count = BoardLibrary.LevelCount;
        // Four parallel arrays, all indexed by level - 1 and sized from LevelCount; the loop below
        // fills every element, so a new per-level array needs the same size and a line in the
        // loop.
        selection.Levels = new UiButton[count];
        selection.LevelLocks = new GameObject?[count];
        selection.LevelStars = new UiText?[count];
        selection.LevelBest = new UiText?[count];
        for (int i = 0; i < count; i++)
        {
            // A fresh variable for each pass, because the click handler captures it. Capturing i
            // instead would leave all tiles sharing the loop's final value, count.
            int level = i + 1;
            // Columns are centred on the panel: i % 4 - 1.5 gives offsets of -246, -82, 82 and
            // 246. i / Columns is a whole-number division that yields the row, so i = 5 lands at x
            // = -82, y = 330 + 172 = 502.
            float dx = (i % Columns - (Columns - 1) / 2f) * TileGap, y = GridTop + i / Columns * RowGap;
            var number = level.ToString(CultureInfo.InvariantCulture);
            // The button's own caption is empty because the number is a separate, larger label,
            // leaving room for the stars, par and best rows around it.
            var button = PuzzleUi.Button(t, "Level" + number, "", () => selection.selectlevel(level), BoardPalette.Band(level), 30)
                .Top(dx, y, Tile, Tile);
            button.GetComponent<UiImage>()!.CornerRadius = 24;
            // Starts blank, as does the Best label; both are stored in the component's arrays so
            // their text can be set later.
            var stars = Widgets.Label(button.Transform, "Stars", "", 24, TextAlign.Center, Palette.Coin).Place(0.5f, 0.5f, 0, -46, Tile, 30);
            stars.Rich = true;
            selection.LevelStars[i] = stars;
            Widgets.Label(button.Transform, "Number", number, 52).Place(0.5f, 0.5f, 0, -6, Tile, 60);
            // A level whose board is null still gets a tile, with an empty par line in place of a
            // number.
            var par = BoardLibrary.Level(level)?.Par;
            var parText = par == null ? "" : "par " + par.Value.ToString(CultureInfo.InvariantCulture);
            Widgets.Label(button.Transform, "Par", parText, 22, TextAlign.Center, Color.Rgb(255, 255, 255, 210)).Place(0.5f, 0.5f, 0, 30, Tile, 24);
            selection.LevelBest[i] = Widgets.Label(button.Transform, "Best", "", 22, TextAlign.Center, Color.Rgb(255, 255, 255, 170))
                .Place(0.5f, 0.5f, 0, 54, Tile, 24);
            selection.Levels[i] = button;
            selection.LevelLocks[i] = PuzzleUi.Padlock(button.Transform, "Lock");
        }
    }

    private static void BuildLoading(Transform root, LevelSelectionCarEscape selection)
    {
        var overlay = Widgets.Backdrop(root, "loading");
        selection.loading = overlay.GameObject;
        var t = overlay.Transform;
        Widgets.Label(t, "LoadingTitle", "PARKING LOT AHEAD", 48, TextAlign.Center, Palette.Accent).Top(0, 560, 680, 70);
        var bar = Widgets.Bar(t, "LoadingBar", Palette.Good);
        // The bar variable is the fill, so its parent, the track, is what gets placed and sized.
        bar.Transform.Parent!.GameObject.GetComponent<UiImage>()!.Top(0, 660, 520, 36);
        var text = Widgets.Label(t, "LoadingText", "0%", 32).Top(0, 720, 400, 50);
        var splash = overlay.GameObject.AddComponent<CarEscapeLoadingSplash>();
        splash.loadingbar = bar;
        splash.textindicator = text;
        splash.currentamount = 0;
        splash.speed = 100;
        // Hidden once everything is wired; the component holds the overlay in its loading field.
        overlay.GameObject.SetActive(false);
    }
}
