using System.Collections;
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Ads;

/// <summary>
/// Five promotion banners shown one at a time, 3 s each, starting over at the first after a further second;
/// their buttons open the promoted apps' store pages when the device is online, else the no-connection notice.
/// </summary>
public sealed class StaticAdsWork : Behaviour
{
    public const float BannerSeconds = 3f;
    public const float RestartSeconds = 1f;

    private static readonly WaitForSeconds ForBanner = new(BannerSeconds);
    private static readonly WaitForSeconds ForRestart = new(RestartSeconds);

    public GameObject Ad1 = null!, Ad2 = null!, Ad3 = null!, Ad4 = null!, Ad5 = null!;
    public GameObject urlPanel = null!;

    protected override void OnEnable()
    {
        StartCoroutine(Rotation());
        Ad1.SetActive(true);
    }

    private IEnumerator Rotation()
    {
        while (true)
        {
            yield return ForBanner;
            Ad1.SetActive(false);
            Ad2.SetActive(true);
            yield return ForBanner;
            Ad2.SetActive(false);
            Ad3.SetActive(true);
            yield return ForBanner;
            Ad3.SetActive(false);
            Ad4.SetActive(true);
            yield return ForBanner;
            Ad4.SetActive(false);
            Ad5.SetActive(true);
            yield return ForBanner;
            Ad5.SetActive(false);
            Ad1.SetActive(true);
            yield return ForRestart;
        }
    }

    public void OpenPromoApp2() => OpenOrNotice(2);
    public void OpenPromoApp3() => OpenOrNotice(3);
    public void OpenPromoApp4() => OpenOrNotice(4);
    public void OpenPromoApp5() => OpenOrNotice(5);
    public void OpenPromoApp6() => OpenOrNotice(6);

    private void OpenOrNotice(int app)
    {
        if (!StoreLinks.OpenIfOnline(StoreLinks.PromoPage(app))) urlPanel.SetActive(true);
    }
}
