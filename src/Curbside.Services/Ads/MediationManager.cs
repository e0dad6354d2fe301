namespace Curbside.Services.Ads;

/// <summary>The built ads service, as the game holds it: the set-up it was built with.</summary>
public sealed class MediationManager
{
    internal MediationManager(MediationConfiguration configuration) => Configuration = configuration;

    public MediationConfiguration Configuration { get; }
}
