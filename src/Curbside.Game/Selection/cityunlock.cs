#pragma warning disable CS8981 // scene behaviours keep the names the levels were built with
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Opens the next city-parking level when the highest open one is completed.</summary>
public sealed class cityunlock : UnlockStep
{
    protected override LevelList? List => LevelLists.CityPark;
}
