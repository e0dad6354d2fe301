namespace Curbside.Engine;

/// <summary>
/// The engine's clocks. Scaled time follows <see cref="TimeScale"/>; unscaled and real time ignore it.
/// Inside a physics step <see cref="DeltaTime"/> is the fixed step, as the game's physics code expects.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameTime = 1f / 3f;
    public const int MaxStepsPerFrame = 5;

    private float _timeScale = 1f;
    private float _frameDelta;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float DeltaTime => InFixedStep ? FixedStep : _frameDelta;
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }
    public float FixedTime { get; private set; }
    /// <summary>Real seconds since start, whatever the time scale.</summary>
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    internal float Accumulator;

    /// <summary>Advances the clocks by one frame and returns how many fixed steps are due.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        UnscaledDeltaTime = Math.Min(realDelta, MaxFrameTime);
        _frameDelta = UnscaledDeltaTime * _timeScale;
        Time += _frameDelta;
        RealTime += realDelta;
        FrameCount++;
        Accumulator += _frameDelta;
        int steps = (int)(Accumulator / FixedStep);
        if (steps > MaxStepsPerFrame)
        {
            // Drop the backlog so one slow frame cannot spiral into ever slower frames.
            Accumulator = 0;
            return MaxStepsPerFrame;
        }
        Accumulator -= steps * FixedStep;
        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedStep;
}
