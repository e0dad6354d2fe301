using Curbside.Engine;

namespace Curbside.Game.Ads;

/// <summary>A placement that wants the house banner up for as long as its object is enabled.</summary>
public abstract class BannerRequest : Behaviour
{
    protected override void OnEnable() => HouseBanner.Request(true);
    protected override void OnDisable() => HouseBanner.Request(false);
}
