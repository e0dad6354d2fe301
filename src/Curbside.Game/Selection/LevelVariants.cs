using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// Switches on the chosen level inside a shared play scene. Play-scene builders call <see cref="Attach"/> once
/// with every variant of the scene, built inactive, in level order.
/// </summary>
public static class LevelVariants
{
    /// <summary>Element i on exactly when <paramref name="level"/> is i + 1; a level outside the list leaves all off.</summary>
    public static void ShowOnly(IReadOnlyList<GameObject> objects, int level)
    {
        for (int i = 0; i < objects.Count; i++) objects[i]?.SetActive(level == i + 1);
    }

    /// <summary>
    /// Adds the variant switch that belongs to this shared play scene to <paramref name="root"/> and hands it the
    /// variants; it switches the stored level on when the scene is created. Returns the switch (the tow-chain
    /// scene's needs its skip button wired), or null when the scene has no switch of this kind.
    /// </summary>
    public static Behaviour? Attach(SceneContext scene, GameObject root, IReadOnlyList<GameObject> variants)
    {
        VariantSwitch? simple = scene.Name switch
        {
            SceneIds.MissionsName => root.AddComponent<Missionlevels>(),
            SceneIds.WaterSurferName => root.AddComponent<WaterSurferLEvels>(),
            SceneIds.TowChainName => root.AddComponent<Water_TowChain>(),
            SceneIds.EasyName => root.AddComponent<easylevels>(),
            SceneIds.CityParkName => root.AddComponent<CityLevel>(),
            _ => null,
        };
        if (simple != null)
        {
            simple.Levels.AddRange(variants);
            return simple;
        }
        if (scene.Name == SceneIds.SharedLevelsName)
        {
            var shared = root.AddComponent<Classic_Lvl_Manager>();
            shared.Levels.AddRange(variants);
            if (variants.Count < Classic_Lvl_Manager.VariantCount)
                Log.Warning($"{scene.Name} has {variants.Count} level variants; its six lists need {Classic_Lvl_Manager.VariantCount}.");
            return shared;
        }
        Log.Warning($"Scene '{scene.Name}' has no level variant switch.");
        return null;
    }
}
