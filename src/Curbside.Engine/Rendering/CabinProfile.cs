namespace Curbside.Engine;

/// <summary>
/// Where a unit cabin's roof lies over its 1×1 base (y from −0.5 to 0.5, front at −Z): the screen and the rear
/// glass run straight from the base's ends up to the roof's. The mesh and the parts that sit on the glass read
/// the same numbers.
/// </summary>
public readonly record struct CabinProfile(float RoofFront, float RoofRear, float RoofHalfWidth)
{
    public static CabinProfile Of(PrimitiveMesh cabin) => cabin switch
    {
        // A hatch drops its tail almost straight down; a fastback runs its rear glass far back.
        PrimitiveMesh.HatchCabin => new(-0.24f, 0.42f, 0.41f),
        PrimitiveMesh.FastbackCabin => new(-0.10f, 0.10f, 0.39f),
        _ => new(-0.18f, 0.24f, 0.40f),
    };

    /// <summary>Length of the rear glass over its run, in a cabin <paramref name="length"/> long and <paramref name="height"/> tall.</summary>
    public float RearSlopeLength(float length, float height) => MathF.Sqrt(height * height + MathF.Pow(length * (0.5f - RoofRear), 2));

    /// <summary>Lean of the rear glass back from upright, in radians.</summary>
    public float RearLean(float length, float height) => MathF.Atan2(length * (0.5f - RoofRear), height);
}
