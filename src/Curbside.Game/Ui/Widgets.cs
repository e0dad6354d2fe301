using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Ui;

/// <summary>Builds UI objects in the game's style: rounded panels, bold labels, buttons with click sounds.</summary>
public static class Widgets
{
    public static Canvas Canvas(string name, int sortOrder = 0, bool portrait = false)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (portrait) { canvas.ReferenceWidth = 720; canvas.ReferenceHeight = 1280; }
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
        if (caption.Length > 0) Label(go.Transform, "Caption", caption, fontSize).GetComponent<UiText>()!.Shadow = true;
        return button;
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
    public static T Place<T>(this T component, float anchorX, float anchorY, float x, float y, float width, float height) where T : Component
    {
        component.GetComponent<UiRect>()!.At(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));
        return component;
    }
}
