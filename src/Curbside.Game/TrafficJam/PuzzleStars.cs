using Curbside.Game.Shell;

namespace Curbside.Game.TrafficJam;

/// <summary>Stars for a solved board, and the best result of every board kept in the saved progress.</summary>
public static class PuzzleStars
{
    /// <summary>Three at par or better, two within half as many moves again, one otherwise; none once a hint was shown.</summary>
    public static int For(int moves, int par, int hints)
    {
        if (hints > 0) return 0;
        if (moves <= par) return 3;
        return moves * 2 <= par * 3 ? 2 : 1;
    }

    /// <summary>Keeps the fewer moves and the more stars of this result and what board <paramref name="level"/> already had.</summary>
    public static void Record(int level, int moves, int stars)
    {
        if (level < 1 || level > BoardLibrary.LevelCount) return;
        var best = SavedKeys.PuzzleBest(level);
        if (best.Get() <= 0 || moves < best.Get()) best.Set(moves);
        var kept = SavedKeys.PuzzleStars(level);
        if (stars > kept.Get()) kept.Set(stars);
    }

    /// <summary>Three stars as rich text: the earned ones gold, the ones still to win dim; built once per count.</summary>
    public static string Text(int stars) => Labels[Math.Clamp(stars, 0, 3)];

    private static readonly string[] Labels =
    [
        "<color=#FFFFFF40>★★★</color>",
        "<color=#FFD23C>★</color><color=#FFFFFF40>★★</color>",
        "<color=#FFD23C>★★</color><color=#FFFFFF40>★</color>",
        "<color=#FFD23C>★★★</color>",
    ];
}
