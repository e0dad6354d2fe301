/*
 * Registers each scene delegate under its position, gives the engine in-memory preferences and a
 * recording platform, and runs frames only when a test asks for them. Load and the step methods
 * return the world, so calls chain as Load().Step().
 */
namespace Curbside.Engine.Tests.Support;

/// <summary>A bare engine with one or more scenes built by the test, stepped at a fixed frame time.</summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly SceneTable _table = new();

    public TestWorld(params Action<SceneContext>[] scenes)
    {
        for (int i = 0; i < scenes.Length; i++) _table.Add(i, "scene" + i, scenes[i]);
        Engine = new GameEngine(new EngineServices { Scenes = _table, Prefs = new MemoryPrefsStore(), Platform = new RecordingPlatform() });
        Log.AddSink(LogLines);
    }

    public GameEngine Engine { get; }
    public MemoryLogSink LogLines { get; } = new();

    public TestWorld Load(int index = 0) { Engine.LoadSceneNow(index); return this; }

    public TestWorld Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(dt);
        return this;
    }

    /// <summary>
    /// Rounds to whole frames: 1.02 s at 1/60 s is 61.2, so 61 frames run.
    /// </summary>
    public TestWorld StepSeconds(float seconds, float dt = Frame) => Step((int)MathF.Round(seconds / dt), dt);

    public void Dispose()
    {
        Engine.Dispose();
        // Log is static, so a sink left in place would go on collecting lines from later tests.
        Log.RemoveSink(LogLines);
    }
}
