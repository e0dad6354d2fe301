using Curbside.Engine;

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
        "scene21" => completeDisplay.AddComponent<Classic_Unlock>(),
        "scene22" => completeDisplay.AddComponent<multiunlock>(),
        "scene23" => completeDisplay.AddComponent<missionunlock>(),
        "scene24" => completeDisplay.AddComponent<Waterunlocks>(),
        "scene25" => completeDisplay.AddComponent<Waterunlocks_TC>(),
        "scene26" => completeDisplay.AddComponent<easyunlock>(),
        "scene27" => completeDisplay.AddComponent<cityunlock>(),
        _ => null,
    };
}
