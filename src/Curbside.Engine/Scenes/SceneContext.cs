namespace Curbside.Engine;

/// <summary>What a scene builder is handed: the scene being built, for naming and for reading its index.</summary>
public sealed class SceneContext(SceneEntry entry)
{
    public int BuildIndex => entry.BuildIndex;
    public string Name => entry.Name;
}
