namespace Curbside.Engine;

/// <summary>
/// The running game world: scene objects, their components, the clocks and the services. One frame runs
/// input snapshot → fixed steps (FixedUpdate, physics, contact calls) → UI events → Update → due delayed calls
/// and timed sequences → LateUpdate → destroys → a pending scene load. The host renders after that.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? _current;

    private readonly List<GameObject> _objects = new(1024);
    private readonly List<Component> _fixedUpdaters = new(256);
    private readonly List<Component> _updaters = new(256);
    private readonly List<Component> _lateUpdaters = new(256);
    private readonly List<Component> _pendingStart = new(256);
    private readonly List<Component> _pendingAwake = new(64);
    private readonly List<GameObject> _destroyQueue = new(16);
    private readonly List<SceneLoadOperation> _asyncLoads = new(2);
    private readonly List<IStepSystem> _stepSystems = new(2);
    private readonly Dictionary<Type, object> _registries = new();
    private readonly List<Action> _registryCompactions = new();
    private bool _unloading;
    private SceneEntry? _pendingLoad;
    private bool _building;
    private int _buildStart;

    /// <summary>The engine that game code on this thread talks to.</summary>
    public static GameEngine? Current => _current;

    public GameEngine(EngineServices services)
    {
        Services = services;
        Time = new GameTime();
        Scheduler = new Scheduler(Time);
        Random = new GameRandom(services.Seed);
        _current = this;
        _stepSystems.Add(Physics = new PhysicsWorld(this));
        _stepSystems.Add(Physics2D = new PhysicsWorld2D(this));
    }

    public EngineServices Services { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public InputState Input { get; } = new();
    public AudioListenerState Audio { get; } = new();
    public RenderSettings Render { get; } = new();
    internal Scheduler Scheduler { get; }
    public PhysicsWorld Physics { get; }
    public PhysicsWorld2D Physics2D { get; }
    public UiSystem Ui { get; } = new();
    public SceneEntry? ActiveScene { get; private set; }
    /// <summary>How many scenes have been built, reloads included.</summary>
    public int SceneLoads { get; private set; }
    public IReadOnlyList<GameObject> Objects => _objects;
    public bool QuitRequested { get; internal set; }

    /// <summary>Every live component of a kind that registers itself (renderers, cameras, sources...).</summary>
    public List<T> Registry<T>() where T : Component
    {
        if (!_registries.TryGetValue(typeof(T), out var list))
        {
            var registry = new List<T>();
            _registries[typeof(T)] = list = registry;
            _registryCompactions.Add(() => registry.RemoveAll(static c => c.Destroyed));
        }
        return (List<T>)list;
    }

    /// <summary>Takes a component out of its registry; during a scene teardown all of them go at once, at its end.</summary>
    internal void Unregister<T>(T component) where T : Component
    {
        if (!_unloading) Registry<T>().Remove(component);
    }

    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Runs at the start of every frame, before the input snapshot, so an autopilot can write the input the host
    /// captured (writes made during a frame would already count as the previous state).
    /// </summary>
    public event Action? BeforeInput;

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Frame(float realDelta)
    {
        _current = this;
        BeforeInput?.Invoke();
        Input.BeginFrame();
        int steps = Time.BeginFrame(realDelta);
        FlushAwakes();
        RunPendingStarts();

        for (int s = 0; s < steps; s++) FixedStep();

        FlushAwakes();
        RunPendingStarts();
        Ui.ProcessPointer(this);
        for (int i = 0; i < _updaters.Count; i++)
        {
            var c = _updaters[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, CallKind.Update);
        }
        Scheduler.RunDue();
        FlushAwakes();
        RunPendingStarts();
        for (int i = 0; i < _lateUpdaters.Count; i++)
        {
            var c = _lateUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, CallKind.LateUpdate);
        }
        ProcessDestroys();
        ProcessLoads();
        Input.EndFrame();
    }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            for (int i = 0; i < _fixedUpdaters.Count; i++)
            {
                var c = _fixedUpdaters[i];
                if (c.Started && c.IsActiveAndEnabled) Call(c, CallKind.FixedUpdate);
            }
            foreach (var system in _stepSystems) system.Step(GameTime.FixedStep);
            foreach (var system in _stepSystems) system.DispatchContacts();
        }
        finally
        {
            Time.InFixedStep = false;
        }
        Time.AdvanceFixed();
    }

    /// <summary>Tells every active behaviour that the app was paused (minimised) or resumed.</summary>
    public void SetApplicationPaused(bool paused) => Broadcast(paused ? CallKind.PauseOn : CallKind.PauseOff);

    /// <summary>Tells every active behaviour that the window gained or lost focus.</summary>
    public void SetApplicationFocus(bool focused) => Broadcast(focused ? CallKind.FocusOn : CallKind.FocusOff);

    private void Broadcast(CallKind kind)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var obj = _objects[i];
            if (!obj.ActiveInHierarchy) continue;
            var comps = obj.Components;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j].IsActiveAndEnabled) Call(comps[j], kind);
        }
    }

    public void Dispose()
    {
        foreach (var obj in _objects.ToArray())
            if (obj.Transform.Parent == null) DestroyNow(obj);
        _objects.Clear();
        foreach (var system in _stepSystems) system.Dispose();
        Scheduler.Clear();
        if (_current == this) _current = null;
    }
}
