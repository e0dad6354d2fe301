namespace Curbside.Engine;

/// <summary>Maps build indices and scene names to the code that builds each scene.</summary>
public sealed class SceneTable
{
    private readonly Dictionary<int, SceneEntry> _byIndex = new();
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);

    public IEnumerable<SceneEntry> Entries => _byIndex.Values.Concat(_byName.Values.Where(e => e.BuildIndex < 0)).Distinct();

    /// <summary>Adds a scene; <paramref name="buildIndex"/> −1 for scenes reached only by name.</summary>
    public SceneTable Add(int buildIndex, string name, Action<SceneContext> build)
    {
        var entry = new SceneEntry(buildIndex, name, build);
        if (buildIndex >= 0 && !_byIndex.TryAdd(buildIndex, entry))
            throw new ArgumentException($"Build index {buildIndex} is already taken by '{_byIndex[buildIndex].Name}'.");
        if (!string.IsNullOrEmpty(name) && !_byName.TryAdd(name, entry))
            throw new ArgumentException($"Scene name '{name}' is already taken.");
        return this;
    }

    public SceneEntry? Find(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);
    public SceneEntry? Find(string name) => _byName.GetValueOrDefault(name);
}
