namespace Curbside.Engine;

/// <summary>Values kept outside the scenes: store address, app ids, privacy page, promoted apps, house-ad pacing.</summary>
public sealed record GameSettings
{
    public string StoreAddress { get; init; } = "";
    public string AppId { get; init; } = "";
    public string DeveloperId { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public IReadOnlyList<string> PromoAppIds { get; init; } = [];
    /// <summary>Names and one-line pitches of the promoted apps, in the order of <see cref="PromoAppIds"/>.</summary>
    public IReadOnlyList<string> PromoAppNames { get; init; } = [];
    public IReadOnlyList<string> PromoAppLines { get; init; } = [];
    /// <summary>False turns every ad off, as --no-ads does.</summary>
    public bool AdsEnabled { get; init; } = true;
    /// <summary>The shortest time between two full-screen ad cards, in seconds.</summary>
    public float AdIntervalSeconds { get; init; } = 180f;
    /// <summary>
    /// Smooths the edges of the 3D scene (4x multisampling). Off by default: a software renderer pays for every
    /// sample and drops well under 60 fps with it; a machine with a graphics card can turn it on.
    /// </summary>
    public bool Multisampling { get; init; }

    public static readonly GameSettings Defaults = new();
}
