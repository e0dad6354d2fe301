/*
 * Builds small groups of UI objects under a parent and returns the part a caller goes on to place,
 * fill or read. Sizes inside the icons are fractions of one size argument, so they scale as a
 * whole. Icon shapes turn off RaycastTarget, so a lock or coin laid over a button does not take
 * its clicks. No state is kept here; the text box alone gets a behaviour of its own, TextBoxFocus,
 * which runs after the build.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Garage;

/// <summary>The garage's own pieces of UI, in the game's style: stat rows, icons, swatches and the text box.</summary>
public static class GarageWidgets
{
    /// <summary>A captioned bar with its value at the right; returns the fill.</summary>
    public static UiImage StatRow(Transform parent, string name, string caption, float fill, string value, float y, Color color, float width = 290)
    {
        var row = Widgets.Group(parent, name);
        // In the 46-unit row the texts take the top 22 and the bar the bottom 14, which leaves a
        // gap of 10.
        row.At(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(width, 46));
        Widgets.Label(row.Transform, "Caption", caption, 20, TextAlign.Left, Palette.TextDim).Place(0, 0, 0, 0, 200, 22);
        Widgets.Label(row.Transform, "Value", value, 20, TextAlign.Right, Palette.Text).Place(1, 0, 0, 0, 120, 22);
        var bar = Widgets.Bar(row.Transform, "Bar", color);
        // Widgets.Bar hands back the fill, so its parent, the track around it, is what must be
        // moved and sized.
        bar.Transform.Parent!.GameObject.GetComponent<UiRect>()!.At(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 14));
        bar.FillAmount = fill;
        return bar;
    }

    /// <summary>A padlock drawn from rounded shapes.</summary>
    public static UiRect LockIcon(Transform parent, string name, float size)
    {
        var group = Widgets.Group(parent, name);
        group.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        // A clear fill with an outline leaves only the ring of the shackle visible.
        var shackle = Widgets.Panel(group.Transform, "Shackle", Color.Clear, size * 0.3f);
        shackle.Outline = Palette.Accent;
        shackle.RaycastTarget = false;
        shackle.Place(0.5f, 0f, 0, 0, size * 0.56f, size * 0.62f);
        // For size 100 the shackle spans 0 to 62 from the top and the body 42 to 100, so they
        // overlap by 20 and no gap shows.
        var body = Widgets.Panel(group.Transform, "Body", Palette.Accent, size * 0.12f);
        body.RaycastTarget = false;
        body.Place(0.5f, 1f, 0, 0, size * 0.82f, size * 0.58f);
        var hole = Widgets.Panel(body.Transform, "Keyhole", Palette.Backdrop, size * 0.06f);
        hole.RaycastTarget = false;
        hole.Place(0.5f, 0.5f, 0, 0, size * 0.12f, size * 0.24f);
        return group;
    }

    /// <summary>A gold coin.</summary>
    public static UiImage Coin(Transform parent, string name, float size)
    {
        // A corner radius of half the side turns the square into a disc; the inner panel does the
        // same with 0.3 of a 0.6 side.
        var coin = Widgets.Panel(parent, name, Palette.Coin, size / 2);
        coin.Outline = Palette.AccentDark;
        coin.RaycastTarget = false;
        coin.Place(0, 0.5f, 0, 0, size, size);
        var inner = Widgets.Panel(coin.Transform, "Inner", Palette.Accent, size * 0.3f);
        inner.RaycastTarget = false;
        inner.Place(0.5f, 0.5f, 0, 0, size * 0.6f, size * 0.6f);
        return coin;
    }

    /// <summary>A framed panel with a title across its top.</summary>
    public static UiImage Card(Transform parent, string name, string title)
    {
        var card = Widgets.Panel(parent, name, Palette.Panel, 20);
        card.Outline = Palette.PanelLight;
        // An empty title leaves a plain frame without a label.
        if (title.Length > 0)
            Widgets.Label(card.Transform, "Title", title, 26, TextAlign.Center, Palette.Accent).Place(0.5f, 0f, 0, 14, 280, 32);
        return card;
    }

    /// <summary>A round colour swatch that passes <paramref name="index"/> to <paramref name="pick"/>.</summary>
    public static UiButton Swatch(Transform parent, string name, Color color, int index, Action<int> pick)
    {
        var button = Widgets.Button(parent, name, "", () => pick(index), color);
        var image = button.GetComponent<UiImage>()!;
        // No size is set here, and a radius of 26 gives a full circle only on a 52 by 52 button.
        image.CornerRadius = 26;
        image.Outline = Palette.Text;
        return button;
    }

    /// <summary>A one-line text box with a placeholder; the host draws what the player types in dark ink.</summary>
    public static UiTextField TextBox(Transform parent, string name, string placeholder, int limit, string initial, Action<string> changed)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 56));
        var face = go.AddComponent<UiImage>();
        face.Color = Color.Rgb(250, 250, 252);
        face.CornerRadius = 12;
        face.Outline = Palette.PanelLight;
        var field = go.AddComponent<UiTextField>();
        field.CharacterLimit = limit;
        field.Placeholder = placeholder;
        // The starting text goes in before the handler is attached, so filling the box cannot be
        // taken for typing by the player.
        field.SetText(initial);
        field.ValueChanged += changed;
        // Added last because its Awake looks up the field and the image on this same object.
        go.AddComponent<TextBoxFocus>();
        return field;
    }
}
