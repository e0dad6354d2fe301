using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>The unlock step of the shared level scene: the open list ("ModeSel") picks the counter and level key.</summary>
public sealed class Classic_Unlock : UnlockStep
{
    protected override LevelList? List =>
        LevelLists.WithModeSel(SavedKeys.ModeSel.Get()) is { Scene: SceneIds.SharedLevels } list ? list : null;
}
