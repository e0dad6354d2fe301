using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>Set by the command-line launcher for --autoplay: the play scene then solves its board by itself.</summary>
public static class PuzzleAutoplay
{
    public static bool Enabled;

    [ResetOnAppStart]
    private static void ResetStatics() => Enabled = false;
}
