namespace Curbside.Game.Shell;

/// <summary>
/// The thirteen level lists and the free water run: the one description from which the selection screen's panels
/// and level handlers, the play scenes' variant lists and level files, the shared scene's blocks, the unlock steps
/// and the Next rule are derived.
/// </summary>
public static class LevelLists
{
    private const bool Clears = true, Keeps = false, Reloads = true, Leaves = false;

    // Id, title, "ModeSel", "CurrentMode", level key, unlock counter, play scene, levels,
    // first variant element, other variants off, Next reloads, level panel, reached from.
    public static readonly LevelList Challenging = new("challenging", "Challenging", 1, 1, null, null,
        SceneIds.FirstLevelScene, SceneIds.LevelScenes, 0, Keeps, Leaves, "lvlSelection2", ListMenu.Parking);
    public static readonly LevelList Race = new("race", "Race", 2, 4, SavedKeys.MultiLvl, SavedKeys.UnlockingMulti,
        SceneIds.Race, 10, 0, Keeps, Leaves, "lvlSelection3", ListMenu.Parking);
    public static readonly LevelList Classic = new("classic", "Classic", 3, 2, SavedKeys.ClassicLvl, SavedKeys.Unlocking,
        SceneIds.SharedLevels, 15, 0, Keeps, Reloads, "lvlSelection1", ListMenu.Parking);
    public static readonly LevelList Mission = new("mission", "Missions", 4, 3, SavedKeys.Mission, SavedKeys.UnlockingMission,
        SceneIds.Missions, 15, 0, Keeps, Reloads, "levelselevtion4", ListMenu.Parking);
    public static readonly LevelList Difficult = new("difficult", "Difficult", 5, 5, SavedKeys.DifficultLvl, SavedKeys.UnlockingDifficult,
        SceneIds.SharedLevels, 15, 50, Clears, Reloads, "lvlSelection5", ListMenu.Parking);
    public static readonly LevelList WaterSurfer = new("watersurfer", "Water Surfer", 6, 6, SavedKeys.Waterlevel, SavedKeys.UnlockingWaterSurfer,
        SceneIds.WaterSurfer, 10, 0, Keeps, Leaves, "lvlSelection6", ListMenu.Water);
    public static readonly LevelList Reverse = new("reverse", "Reverse Parking", 7, 7, SavedKeys.ReverseLvl, SavedKeys.UnlockingReversePark,
        SceneIds.SharedLevels, 15, 25, Keeps, Reloads, "lvlSelection7", ListMenu.Parking);
    public static readonly LevelList Advanced = new("advanced", "Modern Advance", 8, 8, SavedKeys.ModernAdvanceLvl, SavedKeys.UnlockingModernAdvance,
        SceneIds.SharedLevels, 15, 67, Clears, Reloads, "lvlSelection8", ListMenu.Parking);
    // The free run has no panel: its button sits on the water panel, yet going back from it leads to the parking modes.
    public static readonly LevelList FreeWater = new("freewater", "Free Ride", 9, 9, null, null,
        SceneIds.WaterSurfer, 1, 0, Keeps, Leaves, null, ListMenu.Parking);
    public static readonly LevelList TowChain = new("towchain", "Tow Chain", 10, 10, SavedKeys.WaterlevelTC, SavedKeys.UnlockingTowChain,
        SceneIds.TowChain, 10, 0, Keeps, Leaves, "lvlSelection10", ListMenu.Water);
    public static readonly LevelList Easy = new("easy", "Easy", 15, 15, SavedKeys.EasyLvl, SavedKeys.UnlockingEasy,
        SceneIds.Easy, 15, 0, Keeps, Reloads, "lvlSelection11", ListMenu.Parking);
    public static readonly LevelList CityPark = new("citypark", "City Parking", 17, 17, SavedKeys.CityParkLvl, SavedKeys.UnlockingCityPark,
        SceneIds.CityPark, 10, 0, Keeps, Reloads, "lvlSelection_CityPark", ListMenu.Garage);
    public static readonly LevelList Beginner = new("beginner", "Beginner", 18, 18, SavedKeys.Begineerr, SavedKeys.UnlockingBegineerr,
        SceneIds.SharedLevels, 10, 15, Keeps, Reloads, "lvlSelection12", ListMenu.Parking);
    public static readonly LevelList Hard = new("hard", "Hard", 19, 19, SavedKeys.Hardd, SavedKeys.UnlockingHardd,
        SceneIds.SharedLevels, 10, 40, Keeps, Reloads, "lvlSelection13", ListMenu.Parking);

    public static readonly IReadOnlyList<LevelList> All =
        [Challenging, Race, Classic, Mission, Difficult, WaterSurfer, Reverse, Advanced, FreeWater, TowChain, Easy, CityPark, Beginner, Hard];

    public static LevelList? Find(string id)
    {
        foreach (var list in All)
            if (string.Equals(list.Id, id, StringComparison.OrdinalIgnoreCase)) return list;
        return null;
    }

    /// <summary>The list stored under "ModeSel" <paramref name="modeSel"/>, or null for a code no list has.</summary>
    public static LevelList? WithModeSel(int modeSel)
    {
        foreach (var list in All)
            if (list.ModeSel == modeSel) return list;
        return null;
    }

    /// <summary>The list whose levels store "CurrentMode" <paramref name="currentMode"/>, or null for a code no list has.</summary>
    public static LevelList? WithCurrentMode(int currentMode)
    {
        foreach (var list in All)
            if (list.CurrentMode == currentMode) return list;
        return null;
    }

    /// <summary>Whether several lists share the play scene <paramref name="buildIndex"/>, so the open list tells them apart.</summary>
    public static bool SharesScene(int buildIndex)
    {
        int count = 0;
        foreach (var list in All)
            if (list.Scene == buildIndex) count++;
        return count > 1;
    }

    /// <summary>
    /// The list being played in the play scene <paramref name="buildIndex"/>: where several lists share the
    /// scene, the open one ("ModeSel" <paramref name="modeSel"/>); null when none matches.
    /// </summary>
    public static LevelList? InScene(int buildIndex, int modeSel)
    {
        bool shared = SharesScene(buildIndex);
        foreach (var list in All)
            if (list.Scene == buildIndex && (!shared || list.ModeSel == modeSel)) return list;
        return null;
    }

    /// <summary>How many variant elements the play scene <paramref name="buildIndex"/> holds: up to the end of its last block.</summary>
    public static int VariantCount(int buildIndex)
    {
        int count = 0;
        foreach (var list in All)
            if (list.Scene == buildIndex && list.LevelKey != null) count = Math.Max(count, list.FirstElement + list.Levels);
        return count;
    }
}
