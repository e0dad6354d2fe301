using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.TrafficJam;

/// <summary>The puzzle screens' own widgets, in the game's style, laid out on a 720 × 1280 portrait canvas.</summary>
internal static class PuzzleUi
{
    public static readonly Color Night = Color.Rgb(24, 30, 46);
    public static readonly Color Lot = Color.Rgb(46, 52, 66);

    /// <summary>Centres an element <paramref name="dx"/> right of the canvas's middle and <paramref name="y"/> below its top.</summary>
    public static T Top<T>(this T component, float dx, float y, float width, float height) where T : Component =>
        Anchored(component, 0f, dx, y, width, height);

    /// <summary>Centres an element <paramref name="dx"/> right of the middle and <paramref name="y"/> above the bottom.</summary>
    public static T Bottom<T>(this T component, float dx, float y, float width, float height) where T : Component =>
        Anchored(component, 1f, dx, -y, width, height);

    private static T Anchored<T>(T component, float anchorY, float dx, float y, float width, float height) where T : Component
    {
        var rect = component.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, anchorY);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Position = new Vector2(dx, y);
        rect.Size = new Vector2(width, height);
        return component;
    }

    /// <summary>A button whose handler plays the screen's own click, so the shared UI click stays quiet.</summary>
    public static UiButton Button(Transform parent, string name, string caption, Action onClick, Color face, float fontSize = 34)
    {
        var button = Widgets.Button(parent, name, caption, onClick, face, fontSize);
        button.ClickSound = false;
        button.GetComponent<UiImage>()!.Outline = face.Scaled(0.7f);
        return button;
    }

    /// <summary>A pill with a coin and a number label; returns the label.</summary>
    public static UiText CoinBadge(Transform parent, string name, string labelName, float dx, float y)
    {
        var pill = Widgets.Panel(parent, name, Color.Rgb(0, 0, 0, 120), 30).Top(dx, y, 200, 60);
        pill.RaycastTarget = false;
        var coin = Widgets.Panel(pill.Transform, "Coin", Palette.Coin, 22);
        coin.RaycastTarget = false;
        coin.Outline = Palette.AccentDark;
        coin.Place(0f, 0.5f, 10, 0, 44, 44);
        var mark = Widgets.Label(coin.Transform, "Mark", "C", 26, TextAlign.Center, Palette.AccentDark);
        mark.Shadow = false;
        var label = Widgets.Label(pill.Transform, labelName, "0", 32, TextAlign.Right);
        label.GetComponent<UiRect>()!.Stretch();
        label.GetComponent<UiRect>()!.Size = new Vector2(-24, 0);
        return label;
    }

    /// <summary>A flat rounded shape that does not catch the pointer.</summary>
    public static UiImage Shape(Transform parent, string name, Color color, float radius)
    {
        var image = Widgets.Panel(parent, name, color, radius);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A padlock drawn from shapes, filling its parent.</summary>
    public static GameObject Padlock(Transform parent, string name)
    {
        var cover = Shape(parent, name, Color.Rgb(14, 18, 28, 200), 22);
        Shape(cover.Transform, "Shackle", Color.Clear, 18).Place(0.5f, 0.5f, 0, -14, 44, 50).Outline = Color.Rgb(210, 214, 224);
        Shape(cover.Transform, "Body", Color.Rgb(210, 214, 224), 8).Place(0.5f, 0.5f, 0, 12, 60, 44);
        Shape(cover.Transform, "Hole", Color.Rgb(60, 66, 80), 5).Place(0.5f, 0.5f, 0, 12, 10, 18);
        return cover.GameObject;
    }

    /// <summary>A small top-down car drawn from UI shapes, for the title art.</summary>
    public static void ToyCar(Transform parent, string name, Color body, float dx, float y, bool horizontal)
    {
        float w = horizontal ? 150 : 70, h = horizontal ? 70 : 150;
        var car = Shape(parent, name, body, 20).Top(dx, y, w, h);
        car.Outline = body.Scaled(0.6f);
        var glass = Color.Rgb(40, 60, 84);
        if (horizontal)
        {
            Shape(car.Transform, "Windshield", glass, 8).Place(0.5f, 0.5f, -28, 0, 26, 52);
            Shape(car.Transform, "Roof", body.Scaled(0.85f), 8).Place(0.5f, 0.5f, 8, 0, 44, 52);
            Shape(car.Transform, "RearWindow", glass, 6).Place(0.5f, 0.5f, 44, 0, 14, 48);
        }
        else
        {
            Shape(car.Transform, "Windshield", glass, 8).Place(0.5f, 0.5f, 0, 28, 52, 26);
            Shape(car.Transform, "Roof", body.Scaled(0.85f), 8).Place(0.5f, 0.5f, 0, -8, 52, 44);
            Shape(car.Transform, "RearWindow", glass, 6).Place(0.5f, 0.5f, 0, -44, 48, 14);
        }
    }
}
