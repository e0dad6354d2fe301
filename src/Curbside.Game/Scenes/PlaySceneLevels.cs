using System.Globalization;
using Curbside.Game.Shell;

namespace Curbside.Game.Scenes;

/// <summary>Which level file each variant of each play scene shows, and the level's label on the HUD.</summary>
internal static class PlaySceneLevels
{
    public const string DefaultCourse = "default";
    public const int ClassicLevels = 15;

    /// <summary>The one level of "scene1".."scene20", or null for a shared scene.</summary>
    public static string? SingleLevel(string scene) =>
        SceneNumber(scene) is >= 1 and <= 20 and var n ? "challenging-" + n.ToString("00", CultureInfo.InvariantCulture) : null;

    /// <summary>The level files of a shared scene's variant list, in list order; null leaves an element empty.</summary>
    public static string?[] Variants(string scene)
    {
        int count = scene switch
        {
            "scene21" => Selection.Classic_Lvl_Manager.VariantCount,
            "scene23" or "scene26" => 15,
            "scene24" => 6,
            "scene25" or "scene27" => 10,
            _ => 0,
        };
        var files = new string?[count];
        for (int i = 0; i < count; i++) files[i] = DefaultCourse;
        if (scene == "scene21")
        {
            for (int i = 0; i < ClassicLevels; i++) files[i] = "classic-" + (i + 1).ToString("00", CultureInfo.InvariantCulture);
            // Elements 65 and 66 lie between the difficult and modern-advance blocks and belong to no list.
            files[65] = files[66] = null;
        }
        return files;
    }

    public static string Label(string scene)
    {
        if (SceneNumber(scene) is >= 1 and <= 20 and var n) return "Level " + n.ToString(CultureInfo.InvariantCulture);
        int level = scene switch
        {
            "scene21" => SavedKeys.ModeSel.Get() switch
            {
                3 => SavedKeys.ClassicLvl.Get(),
                18 => SavedKeys.Begineerr.Get(),
                7 => SavedKeys.ReverseLvl.Get(),
                19 => SavedKeys.Hardd.Get(),
                5 => SavedKeys.DifficultLvl.Get(),
                8 => SavedKeys.ModernAdvanceLvl.Get(),
                _ => 0,
            },
            "scene22" => SavedKeys.MultiLvl.Get(),
            "scene23" => SavedKeys.Mission.Get(),
            "scene24" => SavedKeys.Waterlevel.Get(),
            "scene25" => SavedKeys.WaterlevelTC.Get(),
            "scene26" => SavedKeys.EasyLvl.Get(),
            "scene27" => SavedKeys.CityParkLvl.Get(),
            _ => 0,
        };
        return level > 0 ? "Level " + level.ToString(CultureInfo.InvariantCulture) : "Free drive";
    }

    private static int SceneNumber(string scene) =>
        scene.StartsWith("scene", StringComparison.Ordinal)
        && int.TryParse(scene.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
