/*
 * Builds what the play scenes have in common and returns it as a bundle of references. Build
 * creates the camera, click sound and canvas, adds the PuzzleHud and PuzzleTools components, and
 * fills the HUD's fields with each label as it is made. BuildWinPanel adds the hidden result card
 * and passes back the group for its buttons. The caller then places its own buttons in TopBar,
 * BottomBar, NoBoard and WinButtons, and sets Tools.Boards where it has boards to offer.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.TrafficJam;

/// <summary>The parts a play screen (the level scene and the practice lot) shares: camera, sounds, HUD and win panel.</summary>
internal sealed class PlayScreen
{
    public const float CameraSize = 7.6f;
    public static readonly Vector3 CameraPosition = new(0, -0.9f, 10);

    /// <summary>
    /// These are required, so leaving one out of the initializer in Build is a compile error, not a
    /// null found during play.
    /// </summary>
    public required Canvas Canvas { get; init; }
    public required PuzzleHud Hud { get; init; }
    public required AudioSource Click { get; init; }
    public required GameObject WinPanel { get; init; }
    public required Transform TopBar { get; init; }
    public required Transform BottomBar { get; init; }
    public required Transform WinButtons { get; init; }
    public required UiText CoinsText { get; init; }
    public required PuzzleTools Tools { get; init; }
    /// <summary>Shown instead of a board when none was chosen.</summary>
    public required Transform NoBoard { get; init; }

    /// <summary>Builds the camera, the click source, the HUD and a hidden win panel; the caller adds its buttons.</summary>
    public static PlayScreen Build(string levelPrefix, string idleTitle, string hint)
    {
        var cam = new GameObject("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraSize;
        camera.Background = BoardPalette.Grass;
        cam.Transform.Position = CameraPosition;

        var click = new GameObject("ClickSound").AddComponent<AudioSource>();
        click.Clip = AudioClip.Click;

        var canvas = Widgets.Canvas("Canvas", portrait: true);
        var hud = canvas.GameObject.AddComponent<PuzzleHud>();
        hud.LevelPrefix = levelPrefix;

        // This strip is only the background. The TopBar property returns the TopButtons group made
        // next, so callers' buttons go there and not under this shape.
        var top = PuzzleUi.Shape(canvas.Transform, "TopBar", Color.Rgb(18, 24, 38, 215), 0);
        top.GetComponent<UiRect>()!.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(2000, 236));
        var topGroup = Widgets.Group(canvas.Transform, "TopButtons").Transform;
        // Shows the idle title until the HUD writes something else.
        hud.LevelText = Widgets.Label(topGroup, "LevelText", idleTitle, 52, TextAlign.Center, Palette.Accent).Top(0, 58, 360, 70);
        hud.TitleText = Widgets.Label(topGroup, "TitleText", "", 28, TextAlign.Center, Palette.TextDim).Top(0, 110, 420, 40);
        var coins = PuzzleUi.CoinBadge(topGroup, "CoinsBadge", "CoinsText", 240, 58);

        // The row is 420 wide and so reaches 210 either side of centre; Undo and Hint, 116 wide at
        // -290 and 290, begin at 232 and clear it by 22.
        var row = PuzzleUi.Shape(topGroup, "MovesRow", Color.Rgb(255, 255, 255, 28), 24).Top(0, 180, 420, 56);
        Widgets.Label(row.Transform, "MovesCaption", "MOVES", 26, TextAlign.Left, Palette.TextDim).Place(0, 0.5f, 24, 0, 120, 40);
        hud.MovesText = Widgets.Label(row.Transform, "MovesText", "0", 34, TextAlign.Left).Place(0, 0.5f, 130, 0, 80, 40);
        Widgets.Label(row.Transform, "ParCaption", "PAR", 26, TextAlign.Left, Palette.TextDim).Place(0, 0.5f, 236, 0, 80, 40);
        hud.ParText = Widgets.Label(row.Transform, "ParText", "0", 34, TextAlign.Left, Palette.Accent).Place(0, 0.5f, 300, 0, 80, 40);
        hud.MovesRow = row.GameObject;
        // Created before the Undo and Hint buttons because they bind to its methods.
        var tools = canvas.GameObject.AddComponent<PuzzleTools>();
        tools.Click = click;
        PuzzleUi.Button(topGroup, "UndoButton", "Undo", tools.Undo, Palette.PanelLight, 24).Top(-290, 180, 116, 56);
        PuzzleUi.Button(topGroup, "HintButton", "Hint", tools.Hint, Palette.PanelLight, 24).Top(290, 180, 116, 56);
        tools.BestLeftText = Widgets.Label(topGroup, "BestLeftText", "", 24, TextAlign.Center, Palette.TextDim).Top(0, 250, 520, 34);

        var none = Widgets.Group(canvas.Transform, "NoBoard");
        Widgets.Label(none.Transform, "NoBoardText", "No level chosen yet.", 36, TextAlign.Center, Palette.Text).Top(0, 560, 640, 60);
        // The HUD keeps the object so it can switch the group, while the caller gets its transform
        // to add a button; that button then appears and disappears with the text.
        hud.NoBoard = none.GameObject;

        var bottom = Widgets.Group(canvas.Transform, "BottomButtons").Transform;
        Widgets.Label(bottom, "HintText", hint, 26, TextAlign.Center, Palette.Text).Bottom(0, 150, 680, 40);

        var win = BuildWinPanel(canvas.Transform, hud, out var winButtons);
        return new PlayScreen
        {
            Canvas = canvas, Hud = hud, Click = click, WinPanel = win, TopBar = topGroup, BottomBar = bottom,
            WinButtons = winButtons, CoinsText = coins, NoBoard = none.Transform, Tools = tools,
        };
    }

    private static GameObject BuildWinPanel(Transform root, PuzzleHud hud, out Transform buttons)
    {
        var backdrop = Widgets.Backdrop(root, "WinPanel");
        // An alpha of 170 out of 255 dims the board but leaves it visible behind the card.
        backdrop.Color = Color.Rgb(10, 14, 24, 170);
        // The rays are sprites, not UI, but as a child of the backdrop they show and hide with the
        // win panel.
        var shine = new GameObject("WinShine", backdrop.Transform);
        // Follows the camera's position with depth set to 0: y is -0.9 + 1.2 = 0.3, so moving
        // CameraPosition moves the shine along with the view.
        shine.Transform.LocalPosition = CameraPosition with { Z = 0 } + new Vector3(0, 1.2f, 0);
        Sprites.Rays(shine.Transform, BoardPalette.Shine.WithAlpha(0.35f), 16f, 9, 20);
        shine.AddComponent<ShineRotate>().Speed = 25;

        var card = Widgets.Panel(backdrop.Transform, "WinCard", Palette.Panel, 32).Top(0, 640, 600, 660);
        card.Outline = Palette.Accent;
        var t = card.Transform;
        Widgets.Label(t, "WinTitle", "YOU ESCAPED!", 60, TextAlign.Center, Palette.Accent).Place(0.5f, 0, 0, 50, 560, 80);
        hud.WinText = Widgets.Label(t, "WinText", "", 28, TextAlign.Center, Palette.Text).Place(0.5f, 0, 0, 140, 580, 44);
        hud.StarsText = Widgets.Label(t, "StarsText", "", 64, TextAlign.Center, Palette.Coin).Place(0.5f, 0, 0, 215, 560, 80);
        hud.StarsText.Rich = true;
        // Left empty here for the caller to fill; being inside the card, its buttons are hidden
        // with it.
        buttons = Widgets.Group(t, "WinButtons").Transform;
        // The panel is handed back inactive, so whoever detects the win has to activate it.
        backdrop.GameObject.SetActive(false);
        return backdrop.GameObject;
    }
}
