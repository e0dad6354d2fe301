using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>
/// The house banner at the foot of the screen, on the object <see cref="BannerPng"/> keeps: up while some
/// placement wants it and the ads service could serve an ad, down during play and under a full-screen ad.
/// Each time it comes up it promotes the next app; its button hands that app's page to an <see cref="Adiconscript"/>.
/// </summary>
public sealed class HouseBanner : Behaviour
{
    private static int _requests;

    public Adiconscript icon = null!;
    private UiButton? _banner;
    private string _page = "";

    /// <summary>Whether any placement wants the banner now.</summary>
    public static bool Wanted => _requests > 0;

    public bool IsUp => _banner != null && _banner.GameObject.ActiveSelf;

    [ResetOnAppStart]
    private static void ResetStatics() => _requests = 0;

    /// <summary>A placement asks for the banner (true) or lets it go (false).</summary>
    public static void Request(bool wanted) => _requests = Math.Max(0, _requests + (wanted ? 1 : -1));

    protected override void Update()
    {
        var service = AdsMediation.Service;
        bool up = Wanted && service.Card == null && service.WhyNoAd() == null && !service.IsPlaying();
        if (up == IsUp) return;
        if (up) Fill(service.NextApp());
        _banner?.GameObject.SetActive(up);
    }

    private void Fill(PromotedApp app)
    {
        if (_banner != null) GameObject.Destroy(_banner.GameObject);
        _page = app.StorePage(App.Settings);
        _banner = PromoBanner.Build(Transform, "HouseBannerStrip", app.Number, OpenPage).Place(0.5f, 1f, 0, -14, PromoBanner.Width, PromoBanner.Height);
    }

    private void OpenPage() => icon.Ad_icon(_page);
}
