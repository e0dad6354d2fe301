using System.Numerics;
using Curbside.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Tests;

/// <summary>
/// The geometry of rounded buttons: a see-through button shows a seam or a darker edge wherever two of its triangles
/// cover the same pixel, so its fill and outline must tile the shape without overlap or gap.
/// </summary>
public class RoundedShapeTests
{
    // x, y, width, height, corner radius, outline thickness
    public static TheoryData<float, float, float, float, float, float> Shapes => new()
    {
        { 980, 565, 130, 130, 22, 2.5f },   // the Brake pedal
        { 100, 40, 300, 60, 30, 2f },       // a pill: the radius is half the height
        { 0, 0, 80, 40, 200, 3f },          // a radius past half the height is held to it
        { 10, 10, 50, 50, 0, 1.5f },        // square corners
    };

    // A pill's straight sides have no length, and float rounding leaves their triangles a hair either way of flat.
    private const double Rounding = 1e-3;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FillFan_CoversTheRoundedRectangleOnce(float x, float y, float w, float h, float radius, float _)
    {
        var contour = Contour(new Rectangle(x, y, w, h), radius, 0);
        var centre = new Vector2(x + w / 2, y + h / 2);
        double total = 0;
        for (int i = 0; i < contour.Length; i++)
        {
            double area = Area(centre, contour[i], contour[(i + 1) % contour.Length]);
            // A triangle turned the other way would fold back over its neighbours (or be culled).
            Assert.True(area >= -Rounding, $"Triangle {i} is wound clockwise (area {area}).");
            total += area;
        }
        float r = Math.Min(radius, Math.Min(w, h) / 2);
        double expected = w * h - (4 - Math.PI) * r * r;
        Assert.InRange(total, expected * 0.99, expected * 1.001);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void OutlineRing_StartsWhereTheFillEnds_AndCoversItsBandOnce(float x, float y, float w, float h, float radius, float thickness)
    {
        var rect = new Rectangle(x, y, w, h);
        var inner = Contour(rect, radius, 0);
        var outer = Contour(rect, radius, thickness);
        double ring = 0;
        for (int i = 0; i < inner.Length; i++)
        {
            int next = (i + 1) % inner.Length;
            double a = Area(inner[i], outer[i], outer[next]), b = Area(inner[i], outer[next], inner[next]);
            Assert.True(a >= -Rounding && b >= -Rounding, $"Ring quad {i} is folded ({a}, {b}).");
            ring += a + b;
        }
        Assert.Equal(Shoelace(outer) - Shoelace(inner), ring, 3);
        // The band is as thick as asked all round: the outline's outer edge stands that far off the button's box.
        Assert.Equal(x - thickness, outer.Min(p => p.X), 3);
        Assert.Equal(y + h + thickness, outer.Max(p => p.Y), 3);
    }

    private static Vector2[] Contour(Rectangle r, float radius, float grow)
    {
        var points = new Vector2[RoundedShape.ContourPoints];
        RoundedShape.Contour(r, radius, grow, points);
        return points;
    }

    // Positive for triangles counter-clockwise as seen on screen, where y grows downward.
    private static double Area(Vector2 a, Vector2 b, Vector2 c) => -((b.X - a.X) * (double)(c.Y - a.Y) - (b.Y - a.Y) * (double)(c.X - a.X)) / 2;

    private static double Shoelace(Vector2[] p)
    {
        double sum = 0;
        for (int i = 0; i < p.Length; i++) sum += Area(Vector2.Zero, p[i], p[(i + 1) % p.Length]);
        return sum;
    }
}
