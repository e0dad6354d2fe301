using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Puts the unlock step that belongs to a shared play scene on that scene's level-complete display.</summary>
public static class UnlockSteps
{
    /// <summary>
    /// Adds the scene's unlock step to <paramref name="completeDisplay"/>, which must be built inactive: the step
    /// runs each time the display is switched on. Null for scenes whose levels unlock by completion flags.
    /// </summary>
    public static UnlockStep? AttachFor(SceneContext scene, GameObject completeDisplay)
    {
        // A display that starts shown would count a completion every time the level opens.
        if (completeDisplay.ActiveSelf)
            Log.Warning($"The level-complete display '{completeDisplay.Name}' of {scene.Name} is shown as built; its unlock step will run at once.");
        return StepFor(scene, completeDisplay);
    }

    private static UnlockStep? StepFor(SceneContext scene, GameObject completeDisplay) => scene.Name switch
    {
        SceneIds.SharedLevelsName => completeDisplay.AddComponent<Classic_Unlock>(),
        SceneIds.RaceName => completeDisplay.AddComponent<multiunlock>(),
        SceneIds.MissionsName => completeDisplay.AddComponent<missionunlock>(),
        SceneIds.WaterSurferName => completeDisplay.AddComponent<Waterunlocks>(),
        SceneIds.TowChainName => completeDisplay.AddComponent<Waterunlocks_TC>(),
        SceneIds.EasyName => completeDisplay.AddComponent<easyunlock>(),
        SceneIds.CityParkName => completeDisplay.AddComponent<cityunlock>(),
        _ => null,
    };
}
