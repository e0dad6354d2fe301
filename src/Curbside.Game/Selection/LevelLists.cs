/*
 * Holds the fixed table that ties a list's stored code to its mode, optional level key, play scene
 * and level count. LevelList.Choose uses a row to store the choice and pick the scene. Scenes 25
 * and 28 serve several lists, so code running there reads the stored ModeSel to tell which list is
 * open.
 */
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>The thirteen level lists and the free water run, with their codes, keys, scenes and level counts.</summary>
public static class LevelLists
{
    /// <summary>"sceneN" of the one-scene-per-level list stands at build index N + 3.</summary>
    public const int FirstLevelSceneOffset = 3;

    /// <summary>
    /// Scene -1 makes the buttons pass build indexes: level 5 passes 5 + 3 = 8, and Choose loads
    /// scene 8 without storing a level.
    /// </summary>
    public static readonly LevelList Challenging = new("challenging", "Challenging", 1, 1, null, -1, 20);
    public static readonly LevelList Race = new("race", "Race", 2, 4, SavedKeys.MultiLvl, 26, 10);
    public static readonly LevelList Classic = new("classic", "Classic", 3, 2, SavedKeys.ClassicLvl, 25, 15);
    public static readonly LevelList Mission = new("mission", "Missions", 4, 3, SavedKeys.Mission, 27, 15);
    public static readonly LevelList Difficult = new("difficult", "Difficult", 5, 5, SavedKeys.DifficultLvl, 25, 15);
    public static readonly LevelList WaterSurfer = new("watersurfer", "Water Surfer", 6, 6, SavedKeys.Waterlevel, 28, 10);
    public static readonly LevelList Reverse = new("reverse", "Reverse Parking", 7, 7, SavedKeys.ReverseLvl, 25, 15);
    public static readonly LevelList Advanced = new("advanced", "Modern Advance", 8, 8, SavedKeys.ModernAdvanceLvl, 25, 15);
    /// <summary>
    /// Code 9 must equal WaterSurferLEvels.FreeRunMode, which keeps that variant switch from
    /// running in scene 28.
    /// </summary>
    public static readonly LevelList FreeWater = new("freewater", "Free Ride", 9, 9, null, 28, 1);
    public static readonly LevelList TowChain = new("towchain", "Tow Chain", 10, 10, SavedKeys.WaterlevelTC, 29, 10);
    public static readonly LevelList Easy = new("easy", "Easy", 15, 15, SavedKeys.EasyLvl, 30, 15);
    public static readonly LevelList CityPark = new("citypark", "City Parking", 17, 17, SavedKeys.CityParkLvl, 31, 10);
    public static readonly LevelList Beginner = new("beginner", "Beginner", 18, 18, SavedKeys.Begineerr, 25, 10);
    public static readonly LevelList Hard = new("hard", "Hard", 19, 19, SavedKeys.Hardd, 25, 10);

    /// <summary>
    /// Must stay below the lists: static fields initialise in textual order, so an earlier All
    /// would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<LevelList> All =
        [Challenging, Race, Classic, Mission, Difficult, WaterSurfer, Reverse, Advanced, FreeWater, TowChain, Easy, CityPark, Beginner, Hard];

    /// <summary>
    /// Ignores case; an unknown id gives null.
    /// </summary>
    public static LevelList? Find(string id)
    {
        foreach (var list in All)
            if (string.Equals(list.Id, id, StringComparison.OrdinalIgnoreCase)) return list;
        return null;
    }
}
