using System.Globalization;
using Curbside.Game.Content;
using Curbside.Game.Selection;

namespace Curbside.Bench;

/// <summary>Picks among the level files of every list ("ID-LL.level").</summary>
public static class AuthoredCourses
{
    /// <summary>The authored level with the most pieces to simulate and draw; a parked car counts as eight.</summary>
    public static (string List, int Level, string Name) Busiest() =>
        Most(l => l.Walls.Count + l.Barriers.Count + l.Cones.Count + l.ParkedCars.Count * 8 + l.Coins.Count + l.Scenery.Count);

    /// <summary>The authored level file with the most entries: the most to read and build.</summary>
    public static (string List, int Level, string Name) Largest() =>
        Most(l => l.Walls.Count + l.Barriers.Count + l.Cones.Count + l.ParkedCars.Count + l.Coins.Count + l.Scenery.Count + l.Roads.Count + l.Waypoints.Count);

    private static (string List, int Level, string Name) Most(Func<LevelData, int> size)
    {
        (string, int, string) best = ("challenging", 20, "challenging-20");
        int most = -1;
        foreach (var file in Directory.GetFiles(LevelLibrary.Folder, "*.level").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            int dash = name.LastIndexOf('-');
            if (dash < 0 || !int.TryParse(name[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) continue;
            var list = LevelLists.Find(name[..dash]);
            var l = list == null ? null : LevelLibrary.Load(name);
            if (l == null) continue;
            int pieces = size(l);
            if (pieces > most) { most = pieces; best = (list!.Id, n, name); }
        }
        return best;
    }
}
