using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Selection;
using Curbside.Game.Shell;

namespace Curbside.Game.Scenes;

/// <summary>The level variants of each play scene, named "Level N" by their place in the list, with the level file each one shows.</summary>
internal static class PlaySceneLevels
{
    public const string DefaultCourse = "default";

    /// <summary>One variant: its object name and its level file (null for a spare element that holds nothing).</summary>
    public readonly record struct Variant(string Name, string? File);

    /// <summary>The one level of "scene1".."scene20", or null for a shared scene.</summary>
    public static Variant? Single(int buildIndex)
    {
        int n = buildIndex - LevelLists.FirstLevelSceneOffset;
        if (buildIndex < SceneCatalog.FirstLevelScene || n > LevelLists.Challenging.Levels) return null;
        return new Variant("Level", LevelLists.Challenging.LevelFile(n));
    }

    /// <summary>The variant list of a shared scene in list order. Only the classic list has courses of its own so far.</summary>
    public static List<Variant> Shared(SceneContext scene)
    {
        var variants = new List<Variant>();
        if (scene.Name == "scene21")
        {
            // The six lists of the shared scene sit in blocks; elements 65 and 66 belong to no list.
            (LevelList List, int First)[] blocks =
            [
                (LevelLists.Classic, 0), (LevelLists.Beginner, 15), (LevelLists.Reverse, 25),
                (LevelLists.Hard, 40), (LevelLists.Difficult, 50), (LevelLists.Advanced, 67),
            ];
            for (int j = 0; j < Classic_Lvl_Manager.VariantCount; j++)
            {
                Variant? v = null;
                foreach (var (list, first) in blocks)
                    if (j >= first && j < first + list.Levels) v = Course(list, j - first + 1, j);
                variants.Add(v ?? new Variant(Name(j), null));
            }
            return variants;
        }
        foreach (var list in LevelLists.All)
            if (list.Scene == scene.BuildIndex && list.LevelKey != null)
                for (int level = 1; level <= list.Levels; level++) variants.Add(Course(list, level, level - 1));
        return variants;
    }

    /// <summary>Level L of a list shows the file "ID-LL.level"; a list still without its file falls back to the practice lot.</summary>
    private static Variant Course(LevelList list, int level, int element)
    {
        string file = list.LevelFile(level);
        if (LevelLibrary.Exists(file)) return new Variant(Name(element), file);
        Log.Warning($"No level file {file}.level; the practice lot stands in for {list.Id} level {level}.");
        return new Variant(Name(element), DefaultCourse);
    }

    private static string Name(int element) => "Level " + (element + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The level number the HUD shows, or 0 for a free drive.</summary>
    public static int LevelNumber(SceneContext scene)
    {
        var single = Single(scene.BuildIndex);
        return single != null ? scene.BuildIndex - LevelLists.FirstLevelSceneOffset : ListOf(scene)?.LevelKey?.Get() ?? 0;
    }

    /// <summary>The list being played in a shared scene: the open list where several share it.</summary>
    internal static LevelList? ListOf(SceneContext scene)
    {
        int modeSel = SavedKeys.ModeSel.Get();
        bool shared = scene.Name is "scene21" or "scene24";
        foreach (var list in LevelLists.All)
            if (list.Scene == scene.BuildIndex && (!shared || list.ModeSel == modeSel)) return list;
        return null;
    }
}
