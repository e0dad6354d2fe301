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
        int n = buildIndex - SceneIds.FirstLevelScene + 1;
        if (n < 1 || n > LevelLists.Challenging.Levels) return null;
        return new Variant("Level", LevelLists.Challenging.LevelFile(n));
    }

    /// <summary>
    /// The variant list of a shared scene in element order: each list of the scene fills its block, and an element
    /// no block covers stays an empty spare.
    /// </summary>
    public static List<Variant> Shared(SceneContext scene)
    {
        int count = LevelLists.VariantCount(scene.BuildIndex);
        var variants = new List<Variant>(count);
        for (int j = 0; j < count; j++)
        {
            Variant? v = null;
            foreach (var list in LevelLists.All)
                if (list.Scene == scene.BuildIndex && list.LevelKey != null && list.HoldsElement(j)) v = Course(list, j - list.FirstElement + 1, j);
            variants.Add(v ?? new Variant(Name(j), null));
        }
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
    public static int LevelNumber(SceneContext scene) => Single(scene.BuildIndex) != null
        ? scene.BuildIndex - SceneIds.FirstLevelScene + 1
        : LevelLists.InScene(scene.BuildIndex, SavedKeys.ModeSel.Get())?.LevelKey?.Get() ?? 0;
}
