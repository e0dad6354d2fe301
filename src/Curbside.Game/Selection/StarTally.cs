using Curbside.Game.Shell;
using Curbside.Game.TrafficJam;
using Curbside.Game.Ui;

namespace Curbside.Game.Selection;

/// <summary>The stars earned across a list, across the lists a mode card leads to, and across the puzzle's boards.</summary>
public static class StarTally
{
    public static int Earned(LevelList list)
    {
        int sum = 0;
        for (int level = 1; level <= list.Levels; level++) sum += LevelRecord.Of(list.Id, level).Stars;
        return sum;
    }

    public static int Most(LevelList list) => list.Levels * StarRow.Most;

    /// <summary>Every list with level buttons that is reached from <paramref name="menu"/>.</summary>
    public static int Earned(ListMenu menu)
    {
        int sum = 0;
        foreach (var list in LevelLists.All)
            if (list.Panel != null && list.Menu == menu) sum += Earned(list);
        return sum;
    }

    public static int Most(ListMenu menu)
    {
        int sum = 0;
        foreach (var list in LevelLists.All)
            if (list.Panel != null && list.Menu == menu) sum += Most(list);
        return sum;
    }

    /// <summary>The puzzle keeps its own stars per board, won by moves rather than by parking.</summary>
    public static int PuzzleEarned()
    {
        int sum = 0;
        for (int board = 1; board <= BoardLibrary.LevelCount; board++) sum += Math.Clamp(SavedKeys.PuzzleStars(board).Get(), 0, StarRow.Most);
        return sum;
    }

    public static int PuzzleMost => BoardLibrary.LevelCount * StarRow.Most;
}
