/*
 * Pairs a width with a height and prints them like "1280 × 720".
 */
namespace Curbside.Engine;

public readonly record struct Resolution(int Width, int Height)
{
    public override string ToString() => $"{Width} × {Height}";
}
