namespace Curbside.Services.Ads;

/// <summary>What the ads service reports once it is set up: whether it serves ads, and why not when it does not.</summary>
public sealed record MediationConfiguration(bool AdsServed, int PromotedApps, string? InitializationError);
