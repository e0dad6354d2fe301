using System.Numerics;

namespace Curbside.Game.Ui;

/// <summary>Points of a parent rectangle a widget can hang from: x runs left to right, y top to bottom.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);
}

/// <summary>
/// Where a widget sits, in canvas units: its middle <see cref="X"/>, <see cref="Y"/> away from an
/// <see cref="Anchor"/> of its parent (the centre unless set), and its size.
/// </summary>
public readonly record struct Spot(float X, float Y, float Width, float Height)
{
    public Vector2 Anchor { get; init; } = Ui.Anchor.Centre;

    public Vector2 Offset => new(X, Y);
    public Vector2 Size => new(Width, Height);
}
