using System.Numerics;
using Raylib_cs;

namespace Curbside.Rendering;

/// <summary>
/// Rounded rectangles and their outlines as one fan and one ring that share no pixel, so a see-through button is
/// blended once everywhere: no seam where raylib's pieces of a rounded shape meet or overlap.
/// </summary>
internal static class RoundedShape
{
    public const int CornerSegments = 10;
    public const int ContourPoints = 4 * (CornerSegments + 1);
    private static readonly Vector2[] Inner = new Vector2[ContourPoints];
    private static readonly Vector2[] Outer = new Vector2[ContourPoints];

    /// <summary>
    /// The outline of <paramref name="r"/> with corners of <paramref name="radius"/>, pushed out by <paramref name="grow"/>
    /// about the same corner centres, counter-clockwise as seen on screen from the right edge.
    /// </summary>
    public static void Contour(Rectangle r, float radius, float grow, Span<Vector2> points)
    {
        radius = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        float left = r.X + radius, right = r.X + r.Width - radius, top = r.Y + radius, bottom = r.Y + r.Height - radius;
        float reach = radius + grow;
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            float cx = corner is 0 or 3 ? right : left, cy = corner < 2 ? top : bottom;
            for (int s = 0; s <= CornerSegments; s++)
            {
                float angle = (corner + s / (float)CornerSegments) * MathF.PI / 2;
                points[n++] = new Vector2(cx + MathF.Cos(angle) * reach, cy - MathF.Sin(angle) * reach);
            }
        }
    }

    public static void Fill(Rectangle r, float radius, Color color)
    {
        Contour(r, radius, 0, Inner);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Rlgl.CheckRenderBatchLimit(3 * ContourPoints);
        Begin(color);
        for (int i = 0; i < ContourPoints; i++)
        {
            Vertex(centre);
            Vertex(Inner[i]);
            Vertex(Inner[(i + 1) % ContourPoints]);
        }
        Rlgl.End();
    }

    /// <summary>A band of <paramref name="thickness"/> just outside the rounded rectangle, where an outline goes.</summary>
    public static void Ring(Rectangle r, float radius, float thickness, Color color)
    {
        Contour(r, radius, 0, Inner);
        Contour(r, radius, thickness, Outer);
        Rlgl.CheckRenderBatchLimit(6 * ContourPoints);
        Begin(color);
        for (int i = 0; i < ContourPoints; i++)
        {
            int next = (i + 1) % ContourPoints;
            Vertex(Inner[i]);
            Vertex(Outer[i]);
            Vertex(Outer[next]);
            Vertex(Inner[i]);
            Vertex(Outer[next]);
            Vertex(Inner[next]);
        }
        Rlgl.End();
    }

    private static void Begin(Color color)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
