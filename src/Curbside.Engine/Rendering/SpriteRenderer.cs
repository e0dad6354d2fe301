using System.Numerics;

namespace Curbside.Engine;

/// <summary>A flat 2D shape in the XY plane, drawn through an orthographic camera in sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public SpriteShape Shape { get; set; } = SpriteShape.Rectangle;
    public string? Texture { get; set; }
    public int SortingOrder { get; set; }

    internal override void OnAttached() => GameObject.Engine.Registry<SpriteRenderer>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);
}
