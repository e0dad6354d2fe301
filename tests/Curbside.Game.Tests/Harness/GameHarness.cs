using System.Numerics;
using Curbside.Engine;
using Curbside.Game;

namespace Curbside.Game.Tests.Harness;

/// <summary>
/// Runs the game headlessly at a fixed frame time: load a scene, step frames or seconds, press buttons by name,
/// drag the pointer, and read objects and prefs. Every harness is a fresh app start.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public GameHarness(IPrefsStore? prefs = null, int width = 1280, int height = 720, GameSettings? settings = null,
        Func<DateTime>? utcClock = null)
    {
        Prefs = prefs ?? new MemoryPrefsStore();
        Log.AddSink(LogLines);
        Engine = GameBootstrap.CreateEngine(Prefs, Platform, settings, utcClock: utcClock);
        Engine.Input.SetScreenSize(width, height);
    }

    public GameEngine Engine { get; }
    public IPrefsStore Prefs { get; }
    public RecordingPlatform Platform { get; } = new();
    public MemoryLogSink LogLines { get; } = new();
    public string SceneName => Engine.ActiveScene?.Name ?? "";
    public int SceneIndex => Engine.ActiveScene?.BuildIndex ?? -1;

    public GameHarness Load(int buildIndex) { Engine.LoadSceneNow(buildIndex); return this; }
    public GameHarness Load(string name) { Engine.LoadSceneNow(name); return this; }

    public GameHarness Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(FrameTime);
        return this;
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public GameHarness StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public GameHarness StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        int max = (int)(maxSeconds / FrameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return this;
            Engine.Frame(FrameTime);
        }
        Assert.Fail($"Not reached within {maxSeconds} s: {what}");
        return this;
    }

    public GameObject? Find(string name, bool includeInactive = true) => Engine.FindByName(name, includeInactive);

    public GameObject Get(string name) =>
        Find(name) ?? throw new Xunit.Sdk.XunitException($"No object named '{name}' in scene '{SceneName}'.");

    public T Get<T>(string name) where T : class =>
        Get(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no {typeof(T).Name}.");

    public bool IsShown(string name) => Find(name)?.ActiveInHierarchy == true;

    public void AssertShown(string name) => Assert.True(IsShown(name), $"'{name}' should be shown in scene '{SceneName}'.");
    public void AssertHidden(string name) => Assert.False(IsShown(name), $"'{name}' should be hidden in scene '{SceneName}'.");

    /// <summary>Clicks a button the way a player would: pointer down on its centre for a frame, then up.</summary>
    public GameHarness Press(string buttonName)
    {
        var button = Get<UiButton>(buttonName);
        Assert.True(button.IsActiveAndEnabled, $"Button '{buttonName}' is not shown.");
        var centre = button.GetComponent<UiRect>()!.ScreenRect.Center;
        var hit = Engine.Ui.HitTest(Engine, centre, out _);
        Assert.True(hit == button, $"Button '{buttonName}' is covered by '{(hit as Component)?.GameObject.Name ?? "an image"}'.");
        Pointer(true, centre).Step();
        Pointer(false, centre).Step();
        return this;
    }

    /// <summary>Moves the first pointer from one screen point to another over some frames, holding it down.</summary>
    public GameHarness Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Pointer(true, from).Step();
        for (int i = 1; i <= frames; i++) Pointer(true, Vector2.Lerp(from, to, i / (float)frames)).Step();
        if (release) Pointer(false, to).Step();
        return this;
    }

    public GameHarness Pointer(bool down, Vector2 position, int index = 0)
    {
        Engine.Input.SetPointer(index, down, position);
        return this;
    }

    public GameHarness Key(Key key, bool down)
    {
        Engine.Input.SetKey(key, down);
        return this;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Log.RemoveSink(LogLines);
    }
}
