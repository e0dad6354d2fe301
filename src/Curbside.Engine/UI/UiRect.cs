using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Places a UI element inside its parent's rectangle. Anchors are fractions of the parent (0,0 top left; 1,1
/// bottom right). With both anchors at one point, <see cref="Size"/> is the size; with spread anchors it is
/// added to the anchored span. <see cref="Position"/> moves the pivot from its anchored place, in canvas units.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Position = Vector2.Zero;
        Size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (e.g. 0.5,0 = top centre) with a fixed size.</summary>
    public UiRect At(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>The rectangle in canvas units.</summary>
    public UiRectangle Rect
    {
        get
        {
            var parent = ParentRect();
            float ax0 = parent.X + AnchorMin.X * parent.Width, ax1 = parent.X + AnchorMax.X * parent.Width;
            float ay0 = parent.Y + AnchorMin.Y * parent.Height, ay1 = parent.Y + AnchorMax.Y * parent.Height;
            float w = Math.Max(0, ax1 - ax0 + Size.X), h = Math.Max(0, ay1 - ay0 + Size.Y);
            float px = ax0 + (ax1 - ax0) * Pivot.X + Position.X, py = ay0 + (ay1 - ay0) * Pivot.Y + Position.Y;
            return new UiRectangle(px - w * Pivot.X, py - h * Pivot.Y, w, h);
        }
    }

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The rectangle in window pixels.</summary>
    public UiRectangle ScreenRect
    {
        get
        {
            var canvas = Canvas;
            return canvas == null ? Rect : Rect.Scaled(canvas.Scale);
        }
    }

    private UiRectangle ParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            var rect = go.GetComponent<UiRect>();
            if (rect != null) return rect.Rect;
            var canvas = go.GetComponent<Canvas>();
            if (canvas != null) return canvas.Bounds;
        }
        return new UiRectangle(0, 0, GameObject.Engine.Input.ScreenWidth, GameObject.Engine.Input.ScreenHeight);
    }
}
