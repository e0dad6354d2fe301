using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Ui;

/// <summary>Builds UI objects in the game's style: rounded panels, bold labels, buttons with click sounds.</summary>
public static class Widgets
{
    public const float PortraitSmallestText = 22;

    public static Canvas Canvas(string name, int sortOrder = 0, bool portrait = false)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // A 9:16 screen is drawn at 720 px high in a 1280x720 window, so its texts start larger.
        if (portrait) { canvas.ReferenceWidth = 720; canvas.ReferenceHeight = 1280; canvas.SmallestText = PortraitSmallestText; }
        return canvas;
    }

    /// <summary>An empty rectangle to group and place children.</summary>
    public static UiRect Group(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<UiRect>().Stretch();
    }

    /// <summary>A rounded panel; stretch it or place it with <see cref="UiRect.At"/>.</summary>
    public static UiImage Panel(Transform parent, string name, Color? color = null, float radius = 18)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        var image = go.AddComponent<UiImage>();
        image.Color = color ?? Palette.Panel;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A full-window dimmer that blocks the pointer to what lies below.</summary>
    public static UiImage Backdrop(Transform parent, string name) => Panel(parent, name, Palette.Backdrop, 0);

    public static UiText Label(Transform parent, string name, string text, float size = 28, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        var label = go.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Color = color ?? Palette.Text;
        return label;
    }

    /// <summary>A button with a rounded face and a centred caption; <paramref name="onClick"/> may be null.</summary>
    public static UiButton Button(Transform parent, string name, string caption, Action? onClick, Color? face = null, float fontSize = 28)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 64));
        var image = go.AddComponent<UiImage>();
        image.Color = face ?? Palette.Accent;
        image.CornerRadius = 16;
        var button = go.AddComponent<UiButton>();
        if (onClick != null) button.Clicked += onClick;
        if (caption.Length > 0) Inked(Label(go.Transform, "Caption", caption, fontSize), image.Color);
        return button;
    }

    /// <summary>Whether a face is light enough that white text on it loses its contrast.</summary>
    public static bool IsLight(Color face) => 0.2126f * MathF.Pow(face.R, 2.2f) + 0.7152f * MathF.Pow(face.G, 2.2f) + 0.0722f * MathF.Pow(face.B, 2.2f) > 0.4f;

    /// <summary>Dark ink without a shadow on a light face, shadowed white text elsewhere.</summary>
    private static UiText Inked(UiText label, Color face)
    {
        bool light = IsLight(face);
        label.Color = light ? Palette.Ink : Palette.Text;
        label.Shadow = !light;
        return label;
    }

    /// <summary>A horizontal bar whose fill shows a 0..1 amount.</summary>
    public static UiImage Bar(Transform parent, string name, Color fill, Color? back = null)
    {
        var bg = Panel(parent, name, back ?? Palette.PanelLight, 8);
        var fg = Panel(bg.Transform, name + "Fill", fill, 8);
        fg.Fill = FillMethod.Horizontal;
        fg.RaycastTarget = false;
        bg.RaycastTarget = false;
        return fg;
    }

    public static UiSlider Slider(Transform parent, string name, float min, float max, Action<float>? onChange)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 28));
        var track = go.AddComponent<UiImage>();
        track.Color = Palette.PanelLight;
        track.CornerRadius = 12;
        var slider = go.AddComponent<UiSlider>();
        slider.Min = min;
        slider.Max = max;
        if (onChange != null) slider.ValueChanged += onChange;
        return slider;
    }

    /// <summary>Places an element at an anchor of its parent with a position offset and size (canvas units).</summary>
    public static T Place<T>(this T component, float anchorX, float anchorY, float x, float y, float width, float height) where T : Component =>
        component.Place(new Spot(x, y, width, height) { Anchor = new Vector2(anchorX, anchorY) });

    /// <summary>Places an element on its <paramref name="spot"/> of its parent.</summary>
    public static T Place<T>(this T component, Spot spot) where T : Component
    {
        component.GetComponent<UiRect>()!.At(spot.Anchor, spot.Offset, spot.Size);
        return component;
    }

    /// <summary>A screen title in the accent colour, anchored to the top centre of its parent.</summary>
    public static UiText Title(Transform parent, string name, string text, float size = 56, float y = 56)
    {
        var title = Label(parent, name, text, size, TextAlign.Center, Palette.Accent);
        title.Shadow = true;
        return title.Place(0.5f, 0f, 0, y, 1100, size + 24);
    }

    /// <summary>The game's backdrop: a night sky over a road with lane marks along the bottom of the window.</summary>
    public static UiImage Scenery(Transform parent, string name)
    {
        var sky = Panel(parent, name, Palette.Sky, 0);
        var road = Panel(sky.Transform, "Road", Palette.Road, 0);
        road.RaycastTarget = false;
        var rect = road.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0, 0.86f);
        rect.AnchorMax = Vector2.One;
        rect.Size = Vector2.Zero;
        for (int i = 0; i < 8; i++)
        {
            var mark = Panel(road.Transform, "LaneMark" + i, Palette.LaneMark, 3);
            mark.RaycastTarget = false;
            mark.Place(i / 7f, 0.5f, 0, 0, 90, 10);
        }
        return sky;
    }

    /// <summary>
    /// A full-window dimmer with a centred card; the dimmer catches the pointer, so nothing below it can be
    /// pressed. Returns the card; its parent is the dimmer, the object to show and hide.
    /// </summary>
    public static UiImage Dialog(Transform parent, string name, string title, float width = 640, float height = 380)
    {
        var dim = Backdrop(parent, name);
        var card = Panel(dim.Transform, "Card", Palette.Panel.WithAlpha(1f), 24).Place(0.5f, 0.5f, 0, 0, width, height);
        card.Outline = Palette.PanelLight;
        Label(card.Transform, "Title", title, 40, TextAlign.Center, Palette.Accent).Place(0.5f, 0f, 0, 48, width - 40, 56);
        return card;
    }

    /// <summary>Wrapped body text for dialogs and notices.</summary>
    public static UiText Body(Transform parent, string name, string text, float size = 24)
    {
        var body = Label(parent, name, text, size, TextAlign.Center, Palette.TextDim);
        body.Wrap = true;
        body.Shadow = false;
        return body;
    }

    /// <summary>A large mode card: a coloured face with a title and a line of explanation.</summary>
    public static UiButton Card(Transform parent, string name, string title, string subtitle, Color face, Action? onClick, float titleSize = 34)
    {
        var button = Button(parent, name, "", onClick, face);
        button.GetComponent<UiImage>()!.CornerRadius = 22;
        // The title sits high enough that a subtitle wrapped onto two lines still clears it.
        var caption = Inked(Label(button.Transform, "Caption", title, titleSize), face);
        Across(caption, -26, 44, 12);
        var line = Inked(Label(button.Transform, "Subtitle", subtitle, 18), face);
        line.Wrap = true;
        Across(line, 24, 52, 24);
        return button;
    }

    /// <summary>A square level button showing its number; child 0 is the number, later children are free for markers.</summary>
    public static UiButton LevelButton(Transform parent, string name, int number, Action? onClick) =>
        Button(parent, name, number.ToString(System.Globalization.CultureInfo.InvariantCulture), onClick, Palette.Neutral, 44);

    /// <summary>
    /// A padlock cover for a level button. Build it as the button's next sibling with the same place: it catches
    /// the pointer, so a covered button cannot be pressed.
    /// </summary>
    public static UiImage LockOverlay(Transform parent, string name)
    {
        // The padlock sits in a corner so the dimmed level number under the cover stays legible.
        var cover = Panel(parent, name, Palette.Locked, 16);
        var shackle = Panel(cover.Transform, "Shackle", Color.Clear, 7).Place(1f, 1f, -13, -20, 14, 17);
        shackle.Outline = Palette.TextDim;
        shackle.RaycastTarget = false;
        var body = Panel(cover.Transform, "Body", Palette.TextDim, 4).Place(1f, 1f, -8, -8, 24, 16);
        body.RaycastTarget = false;
        return cover;
    }

    /// <summary>A glowing frame drawn behind a button; it never catches the pointer.</summary>
    public static UiImage Glow(Transform parent, string name)
    {
        var glow = Panel(parent, name, Palette.Glow.WithAlpha(0.35f), 22);
        glow.Outline = Palette.Glow;
        glow.RaycastTarget = false;
        return glow;
    }

    /// <summary>A small pill with a word on it (a marker such as "NEXT").</summary>
    public static UiImage Badge(Transform parent, string name, string text, Color color)
    {
        var pill = Panel(parent, name, color, 12);
        pill.RaycastTarget = false;
        var label = Label(pill.Transform, "Text", text, 18);
        label.Shadow = false;
        return pill;
    }

    /// <summary>A coin icon with a number beside it; returns the number's label.</summary>
    public static UiText CoinCounter(Transform parent, string name)
    {
        var pill = Panel(parent, name, Palette.Panel, 22);
        pill.Outline = Palette.Coin.WithAlpha(0.6f);
        var coin = Panel(pill.Transform, "Coin", Palette.Coin, 16).Place(0f, 0.5f, 28, 0, 32, 32);
        coin.Outline = Palette.AccentDark;
        coin.RaycastTarget = false;
        var amount = Label(pill.Transform, "Amount", "0", 28, TextAlign.Left, Palette.Coin);
        var rect = amount.GetComponent<UiRect>()!;
        rect.Size = new Vector2(-72, 0);
        rect.Position = new Vector2(36, 0);
        return amount;
    }

    /// <summary>Places the frame that holds an element (a bar's track, a counter's pill) and returns the element.</summary>
    public static T PlaceFrame<T>(this T inner, float anchorX, float anchorY, float x, float y, float width, float height) where T : Component =>
        inner.PlaceFrame(new Spot(x, y, width, height) { Anchor = new Vector2(anchorX, anchorY) });

    /// <summary>Places the frame that holds an element on its <paramref name="spot"/> and returns the element.</summary>
    public static T PlaceFrame<T>(this T inner, Spot spot) where T : Component
    {
        inner.Transform.Parent!.GameObject.GetComponent<UiRect>()!.Place(spot);
        return inner;
    }

    /// <summary>A side view of a small car built from rounded shapes (body, cabin, windows, wheels), 200×90 units.</summary>
    public static UiRect SideCar(Transform parent, string name, Color paint)
    {
        var car = Group(parent, name);
        car.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 90));
        Shape(car.Transform, "Cabin", paint.Scaled(0.85f), 22, 0.45f, 0.3f, 110, 50);
        Shape(car.Transform, "Window", Palette.Water.Scaled(0.8f), 10, 0.46f, 0.25f, 84, 24);
        Shape(car.Transform, "Body", paint, 18, 0.5f, 0.62f, 200, 42);
        Shape(car.Transform, "Light", Palette.Coin, 4, 0.96f, 0.58f, 10, 10);
        foreach (float x in new[] { 0.24f, 0.76f })
        {
            Shape(car.Transform, "Wheel", Color.Rgb(20, 20, 24), 19, x, 0.86f, 38, 38);
            Shape(car.Transform, "Rim", Palette.TextDim, 8, x, 0.86f, 16, 16);
        }
        return car;
    }

    /// <summary>A <see cref="SideCar"/> standing on the road of <see cref="Scenery"/>, at a fraction of the width.</summary>
    public static UiRect RoadCar(Transform parent, string name, Color paint, float anchorX)
    {
        var car = SideCar(parent, name, paint);
        car.At(new Vector2(anchorX, 0.96f), Vector2.Zero, new Vector2(200, 90));
        car.Pivot = new Vector2(0.5f, 1f);
        return car;
    }

    /// <summary>Spans the parent's width less <paramref name="margin"/>, centred at a height offset from the middle.</summary>
    private static void Across(Component element, float y, float height, float margin)
    {
        var rect = element.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Position = new Vector2(0, y);
        rect.Size = new Vector2(-margin, height);
    }

    private static void Shape(Transform parent, string name, Color color, float radius, float ax, float ay, float w, float h)
    {
        var shape = Panel(parent, name, color, radius).Place(ax, ay, 0, 0, w, h);
        shape.RaycastTarget = false;
    }
}
