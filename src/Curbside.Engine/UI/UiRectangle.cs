using System.Numerics;

namespace Curbside.Engine;

/// <summary>An axis-aligned rectangle, origin at the top left, y growing downward.</summary>
public readonly record struct UiRectangle(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
    public UiRectangle Scaled(float k) => new(X * k, Y * k, Width * k, Height * k);
}
