using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Opens the next tow-chain level when the highest open one is completed.</summary>
public sealed class Waterunlocks_TC : UnlockStep
{
    protected override LevelList? List => LevelLists.TowChain;
}
