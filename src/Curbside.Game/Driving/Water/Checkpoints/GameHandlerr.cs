using Curbside.Game.Shell;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>The timed run of the water-surfer levels (stored level "Waterlevel").</summary>
public sealed class GameHandlerr : TimedRun
{
    public static int ChkpointCounter;

    private static readonly float[] Seconds = [120, 150, 180, 190, 240, 280, 300, 280, 300, 320];
    private static readonly int[] Gates = [4, 5, 6, 7, 7, 8, 7, 9, 9, 10];

    [Curbside.Engine.ResetOnAppStart]
    private static void ResetStatics() => ChkpointCounter = 0;

    protected override IntPref LevelKey => SavedKeys.Waterlevel;
    protected override int Counter { get => ChkpointCounter; set => ChkpointCounter = value; }
    protected override (float, int)? Row(int level) => Table(level);

    /// <summary>Time and checkpoints of a water-surfer level, or null outside 1..10.</summary>
    public static (float Seconds, int Checkpoints)? Table(int level) => Lookup(Seconds, Gates, level);
}
