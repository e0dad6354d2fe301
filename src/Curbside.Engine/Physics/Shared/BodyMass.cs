namespace Curbside.Engine;

internal static class BodyMass
{
    /// <summary>True for a mass the solvers can use; otherwise warns that the body keeps its mass.</summary>
    public static bool IsUsable(Component body, float mass, float kept)
    {
        if (mass > 0 && float.IsFinite(mass)) return true;
        Log.Warning($"{body}: mass {mass} must be positive; kept {kept}.");
        return false;
    }
}
