namespace Curbside.Engine.Tests.Support;

/// <summary>A behaviour that writes each lifecycle call it gets into a shared journal as "name.Call".</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    public Action? OnStart { get; set; }

    private void Note(string call) => Journal.Add($"{Label}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() { Note("Start"); OnStart?.Invoke(); }
    protected override void Update() => Note("Update");
    protected override void OnDestroy() => Note("OnDestroy");
}
