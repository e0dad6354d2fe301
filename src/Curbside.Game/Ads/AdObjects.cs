using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;
using Curbside.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>The ad and promotion objects the scene builders place, each wired as its scene needs it.</summary>
public static class AdObjects
{
    /// <summary>The start-up scene's mediation set-up and the app-open manager of the start, its handlers connected.</summary>
    public static AdManager AddStartUpAds()
    {
        new GameObject("MediationSetup").AddComponent<MediationSetup>();
        var manager = Manager<AdManager>("AdManager");
        manager.Subscribe();
        return manager;
    }

    /// <summary>The manager that follows the focus; it connects its own handlers.</summary>
    public static AppOpenForOtherScenes AddFocusAds() => Manager<AppOpenForOtherScenes>("AppOpenForOtherScenes");

    /// <summary>A full-screen ad asked for whenever the scene opens.</summary>
    public static ShowInterstitialAd AddInterstitial()
    {
        var go = new GameObject("Interstitial");
        var placement = go.AddComponent<ShowInterstitialAd>();
        placement.ad = go.AddComponent<AppOpenAd>();
        return placement;
    }

    /// <summary>The kept banner object with its house banner; a scene that already has one kept loses this copy.</summary>
    public static HouseBanner AddBanner()
    {
        var canvas = Widgets.Canvas("Banner", 800);
        canvas.GameObject.AddComponent<BannerPng>();
        var banner = canvas.GameObject.AddComponent<HouseBanner>();
        banner.icon = canvas.GameObject.AddComponent<Adiconscript>();
        return banner;
    }

    /// <summary>Five rotating banners for promo apps 2 to 6, filling the rotation's rectangle; the caller places it and wires its no-connection notice.</summary>
    public static StaticAdsWork AddPromoRotation(Transform parent)
    {
        var holder = Widgets.Group(parent, "PromoBanners");
        var rotation = holder.GameObject.AddComponent<StaticAdsWork>();
        rotation.Ad1 = Banner(holder.Transform, "Ad1", 2, rotation.OpenPromoApp2);
        rotation.Ad2 = Banner(holder.Transform, "Ad2", 3, rotation.OpenPromoApp3);
        rotation.Ad3 = Banner(holder.Transform, "Ad3", 4, rotation.OpenPromoApp4);
        rotation.Ad4 = Banner(holder.Transform, "Ad4", 5, rotation.OpenPromoApp5);
        rotation.Ad5 = Banner(holder.Transform, "Ad5", 6, rotation.OpenPromoApp6);
        return rotation;
    }

    /// <summary>
    /// The loading scene's ad: a cover with two banners taking turns (promo apps 3 and 6), switched on 1 s in by a
    /// <see cref="Load"/> whose own load stays off, since the scene's <see cref="loading"/> asks for the next scene.
    /// </summary>
    public static Load AddLoadingAd(Transform parent)
    {
        var ad = Widgets.Group(parent, "ad");
        var cover = Widgets.Group(ad.Transform, "AdCover");
        // Above the road, where the progress car drives.
        var pair = Widgets.Group(cover.Transform, "PromoPair").Place(0.5f, 1f, 0, -118, PromoBanner.Width, PromoBanner.Height)
            .GameObject.AddComponent<StaticAds_Work>();
        pair.PromoBanner3 = Banner(pair.Transform, "PromoBanner3", 3, pair.OpenPromoApp3);
        pair.PromoBanner6 = Banner(pair.Transform, "PromoBanner6", 6, pair.OpenPromoApp6);
        pair.PromoBanner3.SetActive(true);
        ad.GameObject.AddComponent<LoadingAdScript>().LoadingScreen = cover.GameObject;
        ad.GameObject.SetActive(false);

        var load = new GameObject("LoadAd").AddComponent<Load>();
        load.timer = float.PositiveInfinity;
        load.ad = ad.GameObject;
        return load;
    }

    private static T Manager<T>(string name) where T : AppOpenAdHandlers, new()
    {
        var go = new GameObject(name);
        var ad = go.AddComponent<AppOpenAd>();
        var manager = go.AddComponent<T>();
        manager.appOpenAdObject = ad;
        return manager;
    }

    private static GameObject Banner(Transform parent, string name, int app, Action open)
    {
        var banner = PromoBanner.Build(parent, name, app, open);
        banner.GetComponent<UiRect>()!.Stretch();
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }
}
