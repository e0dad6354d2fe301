namespace Curbside.Engine;

/// <summary>A background scene load: it completes over later frames and reports when done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneEntry entry) => Entry = entry;

    internal readonly SceneEntry Entry;
    internal int FramesWaited;

    /// <summary>0..0.9 while loading; 1 once the scene has replaced the old one.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false the load holds at 0.9 and does not replace the running scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
