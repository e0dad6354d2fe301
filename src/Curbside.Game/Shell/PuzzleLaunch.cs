using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>
/// The puzzle level the command line asked for (0 = none). The puzzle's level selection keeps the chosen level in
/// its own static; until the two meet, the puzzle play screen reads the level from here.
/// </summary>
public static class PuzzleLaunch
{
    public static int RequestedLevel;

    [ResetOnAppStart]
    private static void ResetStatics() => RequestedLevel = 0;
}
