using System.Numerics;

namespace Curbside.Rendering;

/// <summary>
/// Writes copies of one mesh's vertices moved by each copy's transform, painted its colour and with its texture
/// placement, rewriting only the
/// copies whose placement changed since the last bake: one moving car among many parked ones costs its own
/// vertices, not all.
/// </summary>
internal sealed unsafe class InstanceBaker(Vector3[] positions, Vector3[] normals, Vector2[] uvs)
{
    /// <summary>A baker of copies of an uploaded mesh; one serves every merged mesh made of it.</summary>
    public static InstanceBaker Of(Raylib_cs.Mesh source) => new(
        new ReadOnlySpan<Vector3>((Vector3*)source.Vertices, source.VertexCount).ToArray(),
        new ReadOnlySpan<Vector3>((Vector3*)source.Normals, source.VertexCount).ToArray(),
        new ReadOnlySpan<Vector2>((Vector2*)source.TexCoords, source.VertexCount).ToArray());

    public int VerticesPerInstance => positions.Length;

    /// <summary>
    /// Brings the output vertices up to date with the placements, remembering them in <paramref name="last"/>.
    /// With <paramref name="all"/> every copy is written. Returns the span of copies written; its count is 0 when
    /// none changed.
    /// </summary>
    public (int First, int Count) Bake(ReadOnlySpan<Placement> placements, Span<Placement> last,
        Span<Vector3> outPositions, Span<Vector3> outNormals, Span<uint> outColours, Span<Vector2> outUvs, bool all)
    {
        int first = -1, end = 0;
        for (int i = 0; i < placements.Length; i++)
        {
            if (!all && placements[i].Equals(last[i])) continue;
            last[i] = placements[i];
            int offset = i * positions.Length;
            Write(placements[i].Transposed, offset, outPositions, outNormals);
            outColours.Slice(offset, positions.Length).Fill(placements[i].Colour);
            var uv = placements[i].Uv;
            for (int v = 0; v < uvs.Length; v++) outUvs[offset + v] = new Vector2(uvs[v].X * uv.X + uv.Z, uvs[v].Y * uv.Y + uv.W);
            if (first < 0) first = i;
            end = i + 1;
        }
        return first < 0 ? (0, 0) : (first, end - first);
    }

    private void Write(in Matrix4x4 t, int offset, Span<Vector3> outPositions, Span<Vector3> outNormals)
    {
        // The matrix is transposed: its columns are the object's axes, its last column the position.
        var ax = new Vector3(t.M11, t.M21, t.M31);
        var ay = new Vector3(t.M12, t.M22, t.M32);
        var az = new Vector3(t.M13, t.M23, t.M33);
        var at = new Vector3(t.M14, t.M24, t.M34);
        // Normals go through the axes divided by their squared lengths: the inverse transpose of rotation times scale.
        var nx = ax / Math.Max(1e-12f, ax.LengthSquared());
        var ny = ay / Math.Max(1e-12f, ay.LengthSquared());
        var nz = az / Math.Max(1e-12f, az.LengthSquared());
        for (int v = 0; v < positions.Length; v++)
        {
            var p = positions[v];
            var n = normals[v];
            outPositions[offset + v] = ax * p.X + ay * p.Y + az * p.Z + at;
            outNormals[offset + v] = Vector3.Normalize(nx * n.X + ny * n.Y + nz * n.Z);
        }
    }
}
