using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Opens the next water-surfer level when the highest open one is completed.</summary>
public sealed class Waterunlocks : UnlockStep
{
    protected override LevelList? List => LevelLists.WaterSurfer;
}
