using Curbside.Engine;

namespace Curbside.Services.Ads;

/// <summary>Where game code reaches the ads service: the running house-ad service and its manager builder.</summary>
public static class AdsMediation
{
    /// <summary>The service of the running app; a new app start puts in a fresh one.</summary>
    public static HouseAdService Service { get; private set; } = new(GameSettings.Defaults);

    public static void Use(HouseAdService service) => Service = service;

    public static MediationManagerBuilder CreateManagerBuilder() => new(Service);
}
