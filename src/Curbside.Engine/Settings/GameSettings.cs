namespace Curbside.Engine;

/// <summary>Values kept outside the scenes: store address, app ids, privacy page, promoted apps.</summary>
public sealed record GameSettings
{
    public string StoreAddress { get; init; } = "";
    public string AppId { get; init; } = "";
    public string DeveloperId { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public IReadOnlyList<string> PromoAppIds { get; init; } = [];

    public static readonly GameSettings Defaults = new();
}
