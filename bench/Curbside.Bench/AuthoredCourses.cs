using Curbside.Game.Content;
using Curbside.Game.Shell;

namespace Curbside.Bench;

/// <summary>Picks among the level files of every list.</summary>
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
        foreach (var list in LevelLists.All)
            for (int n = 1; n <= list.Levels; n++)
            {
                var name = list.LevelFile(n);
                if (!LevelLibrary.Exists(name)) continue;
                var l = LevelLibrary.Load(name);
                if (l == null) continue;
                int pieces = size(l);
                if (pieces > most) { most = pieces; best = (list.Id, n, name); }
            }
        return best;
    }
}
