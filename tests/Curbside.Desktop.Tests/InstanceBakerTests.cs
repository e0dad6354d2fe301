using System.Numerics;
using Curbside.Rendering;

namespace Curbside.Desktop.Tests;

/// <summary>
/// Merged batches move and paint each copy of a mesh on the CPU: a copy must be drawn where its renderer now is, in
/// its colour, and copies whose renderer stood still must be left alone, so one moving car does not re-bake every
/// parked one.
/// </summary>
public class InstanceBakerTests
{
    // A unit square's two far corners, with normals up and sideways.
    private static readonly Vector3[] Positions = [new(0.5f, 0, 0.5f), new(-0.5f, 0, -0.5f)];
    private static readonly Vector3[] Normals = [Vector3.UnitY, Vector3.UnitX];
    private static readonly Vector2[] Uvs = [new(1, 1), new(0, 0)];
    private static readonly Vector3 Poison = new(float.NaN);

    private const uint Grey = 0xFF808080, Red = 0xFF0000FF;

    private static Placement At(Vector3 position, float yawDegrees = 0, float scale = 1, uint colour = Grey, Vector4? uv = null) => new(Matrix4x4.Transpose(
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(position)), colour, uv ?? new Vector4(1, 1, 0, 0));

    private sealed class Batch(int instances)
    {
        public readonly InstanceBaker Baker = new(Positions, Normals, Uvs);
        public readonly Placement[] Last = new Placement[instances];
        public readonly Vector3[] P = new Vector3[instances * Positions.Length];
        public readonly Vector3[] N = new Vector3[instances * Positions.Length];
        public readonly uint[] C = new uint[instances * Positions.Length];
        public readonly Vector2[] T = new Vector2[instances * Positions.Length];

        public (int First, int Count) Bake(Placement[] placements, bool all = false)
        {
            // Whatever the baker leaves alone keeps the poison, so a rewrite of a still copy shows.
            Array.Fill(P, Poison);
            Array.Fill(N, Poison);
            Array.Fill(C, 0u);
            return Baker.Bake(placements, Last, P, N, C, T, all);
        }
    }

    [Fact]
    public void FirstBake_PlacesEveryCopyWhereItsRendererIs()
    {
        var batch = new Batch(2);
        // The second copy's texture repeats four times along X and twice along Y, shifted by half a tile.
        var transforms = new[] { At(new Vector3(10, 0, 0)), At(new Vector3(0, 2, -5), yawDegrees: 90, colour: Red, uv: new Vector4(4, 2, 0.5f, 0)) };
        Assert.Equal((0, 2), batch.Bake(transforms, all: true));
        Assert.Equal([Grey, Grey, Red, Red], batch.C);
        Assert.Equal([new(1, 1), new(0, 0), new(4.5f, 2), new(0.5f, 0)], batch.T);
        AssertNear(new Vector3(10.5f, 0, 0.5f), batch.P[0]);
        AssertNear(new Vector3(9.5f, 0, -0.5f), batch.P[1]);
        // Turned a quarter to the left, the copy's +X corner ends up toward −Z.
        AssertNear(new Vector3(0.5f, 2, -5.5f), batch.P[2]);
        AssertNear(-Vector3.UnitZ, batch.N[3]);
    }

    // Which of four parked copies moves, and the span of copies that must be written again.
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 2 }, 2, 1)]
    [InlineData(new[] { 0, 3 }, 0, 4)]
    public void Rebake_WritesOnlyTheCopiesThatMoved(int[] moved, int first, int count)
    {
        var batch = new Batch(4);
        var transforms = new[] { At(new(0, 0, 0)), At(new(5, 0, 0)), At(new(10, 0, 0)), At(new(15, 0, 0)) };
        batch.Bake(transforms, all: true);
        foreach (int i in moved) transforms[i] = At(new Vector3(5 * i, 0, 3));

        Assert.Equal((first, count), batch.Bake(transforms));
        for (int i = 0; i < transforms.Length; i++)
        {
            bool wasMoved = moved.Contains(i);
            if (wasMoved) AssertNear(new Vector3(5 * i + 0.5f, 0, 3.5f), batch.P[i * 2]);
            // A copy between two moved ones may be written again, but one that stood still outside the span is not.
            else if (i < first || i >= first + count) Assert.True(float.IsNaN(batch.P[i * 2].X), $"Copy {i} stood still but was written again.");
        }
    }

    // A brake light brightens where it stands; water scrolls its texture under a still plane.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Repaint_WritesTheCopyAgainInItsNewColourOrTexturePlace(bool colour)
    {
        var batch = new Batch(3);
        var placements = new[] { At(new(0, 0, 0)), At(new(5, 0, 0)), At(new(10, 0, 0)) };
        batch.Bake(placements, all: true);
        placements[1] = colour ? placements[1] with { Colour = Red } : placements[1] with { Uv = new Vector4(1, 1, 0.25f, 0) };

        Assert.Equal((1, 1), batch.Bake(placements));
        Assert.Equal([0u, 0u, colour ? Red : Grey, colour ? Red : Grey, 0u, 0u], batch.C);
        Assert.Equal(colour ? new Vector2(1, 1) : new Vector2(1.25f, 1), batch.T[2]);
        AssertNear(new Vector3(5.5f, 0, 0.5f), batch.P[2]);
    }

    [Fact]
    public void ScaledCopy_KeepsUnitNormals()
    {
        var batch = new Batch(1);
        batch.Bake([At(Vector3.Zero, yawDegrees: 30, scale: 4)], all: true);
        Assert.Equal(1f, batch.N[0].Length(), 3);
        AssertNear(Vector3.UnitY, batch.N[0]);
        AssertNear(new Vector3(4 * (0.5f * MathF.Cos(MathF.PI / 6) + 0.5f * MathF.Sin(MathF.PI / 6)), 0,
            4 * (-0.5f * MathF.Sin(MathF.PI / 6) + 0.5f * MathF.Cos(MathF.PI / 6))), batch.P[0]);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
