/*
 * Forwards to the clocks of the current engine, so one must be set before use; TimeScale is the
 * only value that can be changed here.
 */
namespace Curbside.Engine;

/// <summary>Static view of the running engine's clocks, for game code.</summary>
public static class Time
{
    /// <summary>
    /// Looked up on each access, so a newly set engine is followed at once.
    /// </summary>
    private static GameTime Clock => GameEngine.Current!.Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => GameTime.FixedStep;
    public static float Now => (float)Clock.Time;
    public static float RealTime => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
