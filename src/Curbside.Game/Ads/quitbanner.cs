#pragma warning disable CS8981 // the placement keeps its lower-case name
namespace Curbside.Game.Ads;

/// <summary>Wants the house banner while the leave-the-game dialog is shown.</summary>
public sealed class quitbanner : BannerRequest;
