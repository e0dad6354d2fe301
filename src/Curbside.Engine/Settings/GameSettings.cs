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

    public static readonly GameSettings Defaults = new();
}
