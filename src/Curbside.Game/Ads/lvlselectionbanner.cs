#pragma warning disable CS8981 // the placement keeps its lower-case name
namespace Curbside.Game.Ads;

/// <summary>Wants the house banner while the selection screen's mode panel is shown.</summary>
public sealed class lvlselectionbanner : BannerRequest;
