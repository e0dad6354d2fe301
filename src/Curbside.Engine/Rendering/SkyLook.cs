namespace Curbside.Engine;

/// <summary>What stands on a sky's horizon, drawn as a far silhouette all round the view.</summary>
public enum SkylineKind
{
    /// <summary>Rolling hills with a town's low roofs here and there.</summary>
    Hills,
    /// <summary>Towers of a city close together, two rows deep.</summary>
    City,
    /// <summary>Open sea with a low, broken coast far off.</summary>
    Coast,
}

/// <summary>
/// A sky's description: the colour overhead and at the horizon (which distant ground fades into), the sun's
/// halo, a number of clouds and the silhouette on the horizon. The host draws it behind everything else.
/// </summary>
public sealed record SkyLook(Color Zenith, Color Horizon, Color Clouds, int CloudCount, Color SunHalo, SkylineKind Skyline, Color SkylineColor);
