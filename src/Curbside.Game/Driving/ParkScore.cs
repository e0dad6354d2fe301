namespace Curbside.Game.Driving;

/// <summary>
/// How well a car was parked, in one to three stars: three for a clean run that ends square and centred in the
/// bay, two for at most one knock and a fair line, one for any finish.
/// </summary>
public static class ParkScore
{
    public const float NeatDegrees = 5f, NeatMetres = 0.3f;
    public const float FairDegrees = 12f, FairMetres = 0.7f;

    public static int Stars(float degreesOff, float metresOff, int hits)
    {
        if (hits == 0 && degreesOff <= NeatDegrees && metresOff <= NeatMetres) return 3;
        if (hits <= 1 && degreesOff <= FairDegrees && metresOff <= FairMetres) return 2;
        return 1;
    }

    /// <summary>The angle between a heading and a bay's axis, either way along it, in degrees from 0 to 90.</summary>
    public static float AxisAngle(float headingDegrees, float bayYaw)
    {
        float d = MathF.Abs(((headingDegrees - bayYaw) % 180f + 180f) % 180f);
        return MathF.Min(d, 180f - d);
    }
}
