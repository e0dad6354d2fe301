using System.Collections;
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Ads;

/// <summary>Two promotion banners taking turns every 2 s from the object's first frame; their buttons open the store without a check.</summary>
public sealed class StaticAds_Work : Behaviour
{
    public const float BannerSeconds = 2f;

    private static readonly WaitForSeconds ForBanner = new(BannerSeconds);

    public GameObject PromoBanner3 = null!, PromoBanner6 = null!;

    // The scene's own state shows for the first 2 s: the sequence sets nothing at its start.
    protected override void Start() => StartCoroutine(Alternation());

    private IEnumerator Alternation()
    {
        while (true)
        {
            yield return ForBanner;
            PromoBanner3.SetActive(false);
            PromoBanner6.SetActive(true);
            yield return ForBanner;
            PromoBanner6.SetActive(false);
            PromoBanner3.SetActive(true);
        }
    }

    public void OpenPromoApp3() => App.OpenUrl(StoreLinks.PromoPage(3));
    public void OpenPromoApp6() => App.OpenUrl(StoreLinks.PromoPage(6));
}
