using Curbside.Engine;
using Curbside.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>Asks for a full-screen house ad each time its object is enabled; the service decides whether it may come up.</summary>
public sealed class ShowInterstitialAd : Behaviour
{
    public AppOpenAd ad = null!;

    protected override void OnEnable()
    {
        ad.Load();
        ad.Show();
    }
}
