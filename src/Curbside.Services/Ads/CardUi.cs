/*
 * Creates the images, labels and buttons of the ad cards, each on a new child object that carries
 * a UiRect. Image and Text return the component so that Place can then set its rectangle, and
 * Button combines the two. Nothing is kept here; the caller holds what it needs.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Services.Ads;

/// <summary>The few widgets the service's full-screen cards are made of, built from the engine's UI parts.</summary>
internal static class CardUi
{
    public static UiImage Image(Transform parent, string name, Color color, float radius)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>();
        var image = go.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static UiText Text(Transform parent, string name, string text, float size, Color color)
    {
        var go = new GameObject(name, parent);
        // Fills the parent unless Place later sets a rectangle, which is why button captions need
        // no placing.
        go.AddComponent<UiRect>().Stretch();
        var label = go.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    public static T Place<T>(T c, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        // Needs a UiRect on the same object, which Image, Text and Button all provide. Returning
        // the same type lets calls be chained.
        c.GetComponent<UiRect>()!.At(anchor, position, size);
        return c;
    }

    /// <summary>A button: a rounded face with a caption, calling <paramref name="click"/>.</summary>
    public static UiButton Button(Transform parent, string name, string caption, Color face, Color text, float size, Action click)
    {
        var image = Image(parent, name, face, 16);
        var button = image.GameObject.AddComponent<UiButton>();
        button.Clicked += click;
        Text(image.Transform, "Caption", caption, size, text);
        return button;
    }
}
