using Curbside.Engine;
using Curbside.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>Builds the ads service's manager when its object is created.</summary>
public sealed class MediationSetup : Behaviour
{
    private static CompletionListener? _listener;

    public MediationManager? manager;

    [ResetOnAppStart]
    private static void ResetStatics() => _listener = null;

    protected override void Awake() => manager = GetAdManager();

    /// <summary>Builds a manager; every build hands the service the same listener.</summary>
    public static MediationManager GetAdManager() =>
        AdsMediation.CreateManagerBuilder().WithCompletionListener(_listener ??= new CompletionListener()).Build();

    /// <summary>The game has no use for the set-up it is told about, failures included; the ads themselves report those.</summary>
    private sealed class CompletionListener : IMediationCompletionListener
    {
        public void OnInitializationComplete(MediationConfiguration configuration) { }
    }
}
