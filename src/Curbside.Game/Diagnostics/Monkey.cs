using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Diagnostics;

/// <summary>
/// A monkey run for testing: random input over whatever scene is up, and a tour that moves on to the next scene of
/// the table every few seconds so every scene gets its share. After each frame it checks that no fault was caught,
/// no transform or velocity went NaN or infinite, and the frame took at most <see cref="SlowFrameMs"/>.
/// Sound and picture glitches are beyond what it can see.
/// </summary>
public sealed class Monkey
{
    public const double SlowFrameMs = 250;
    public const float MinSceneSeconds = 1f, MaxSceneSeconds = 8f;
    // The first few faults of each kind are logged in full; after that they are only counted.
    private const int LoggedFaults = 5;
    private const int MaxTries = 10;

    private readonly GameEngine _engine;
    private readonly GameRandom _random;
    private readonly MonkeyInput _input;
    private readonly List<SceneEntry> _tour = new();
    private readonly HashSet<string> _visited = new(StringComparer.Ordinal);
    private readonly float _seconds;
    private long _faultsSeen;
    private readonly float _meanStay;
    private float _elapsed, _sinceStop, _stay;
    private int _nextStop, _tries;

    public Monkey(GameEngine engine, int seed, float seconds)
    {
        _engine = engine;
        _random = new GameRandom(seed);
        _input = new MonkeyInput(_random);
        _seconds = seconds;
        _faultsSeen = Log.Faults;
        foreach (var entry in engine.Services.Scenes.Entries) _tour.Add(entry);
        // A shuffled tour, so each seed meets the scenes in another order.
        for (int i = _tour.Count - 1; i > 0; i--)
        {
            int j = _random.Range(0, i + 1);
            (_tour[i], _tour[j]) = (_tour[j], _tour[i]);
        }
        // Time enough for the tour to come round at least twice, within what a scene needs to be used at all.
        _meanStay = Math.Clamp(seconds / (2f * _tour.Count), MinSceneSeconds, MaxSceneSeconds);
        _stay = NextStay();
        engine.BeforeInput += Feed;
    }

    public long Events => _input.Events;
    public int Scenes => _visited.Count;
    public int SceneCount => _tour.Count;
    public long Exceptions { get; private set; }
    public long InvalidTransforms { get; private set; }
    public long SlowFrames { get; private set; }
    public bool Done => _elapsed >= _seconds;
    public bool Faulty => Exceptions + InvalidTransforms + SlowFrames > 0;

    /// <summary>Runs at the start of each frame, before the input snapshot, like an autopilot.</summary>
    private void Feed()
    {
        // The tour keeps its own clock: the monkey's clicks move between scenes all the time, and a scene that
        // asks for another in the same frame wins over the tour, which then asks again.
        if (_sinceStop >= _stay)
        {
            var stop = _tour[_nextStop];
            if (stop.BuildIndex >= 0) SceneManager.LoadScene(stop.BuildIndex);
            else SceneManager.LoadScene(stop.Name);
            _tries++;
        }
        _input.Feed(_engine);
    }

    /// <summary>After a frame: the tour moves on once its stop is up, or after a few refused tries.</summary>
    private void FollowTour()
    {
        if (_sinceStop < _stay) return;
        if (_engine.ActiveScene != _tour[_nextStop] && _tries < MaxTries) return;
        _nextStop = (_nextStop + 1) % _tour.Count;
        _tries = 0;
        _sinceStop = 0;
        _stay = NextStay();
    }

    private float NextStay() => _meanStay * _random.Range(0.5f, 1.5f);

    /// <summary>After each frame: <paramref name="delta"/> seconds of running time whose work took <paramref name="frameMs"/>.</summary>
    public void AfterFrame(float delta, double frameMs)
    {
        _elapsed += delta;
        _sinceStop += delta;
        if (_engine.ActiveScene is { } scene) _visited.Add(scene.Name);
        FollowTour();

        long faults = Log.Faults;
        Exceptions += faults - _faultsSeen;
        _faultsSeen = faults;

        int invalid = MonkeyChecks.InvalidObjects(_engine, out var first);
        if (invalid > 0 && InvalidTransforms < LoggedFaults)
            Log.Error($"Monkey: {invalid} object(s) in {SceneName} have a NaN or infinite transform or velocity, the first '{first!.Name}'.");
        InvalidTransforms += invalid;

        if (frameMs > SlowFrameMs)
        {
            if (SlowFrames < LoggedFaults) Log.Error($"Monkey: a frame in {SceneName} took {frameMs.ToString("0", CultureInfo.InvariantCulture)} ms.");
            SlowFrames++;
        }
    }

    /// <summary>An exception that escaped the frame itself, past every guard of the engine.</summary>
    public void Escaped(Exception e)
    {
        Exceptions++;
        Log.Error($"Monkey: the frame in {SceneName} threw: {e}");
    }

    /// <summary>The figures as "name: value" lines.</summary>
    public void Report(TextWriter output)
    {
        output.WriteLine($"monkey.events: {Events.ToString(CultureInfo.InvariantCulture)}");
        output.WriteLine($"monkey.scenes: {Scenes.ToString(CultureInfo.InvariantCulture)}");
        output.WriteLine($"monkey.exceptions: {Exceptions.ToString(CultureInfo.InvariantCulture)}");
        output.WriteLine($"monkey.invalid_transforms: {InvalidTransforms.ToString(CultureInfo.InvariantCulture)}");
        output.WriteLine($"monkey.slow_frames: {SlowFrames.ToString(CultureInfo.InvariantCulture)}");
    }

    private string SceneName => _engine.ActiveScene?.Name ?? "no scene";
}
