namespace Curbside.Engine;

/// <summary>
/// Typed preferences by case-sensitive key, shared by every store. A key holds one kind at a time: a read as another
/// kind gives that kind's default, and a write of another kind replaces it; both warn once per key, since either is a
/// slip in the game code.
/// </summary>
internal sealed class PrefsMap
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public int Count => _values.Count;
    public bool Contains(string key) => _values.ContainsKey(key);
    public Dictionary<string, PrefValue>.KeyCollection Keys => _values.Keys;
    public PrefValue this[string key] => _values[key];

    public int GetInt(string? key) => TryRead(key, PrefKind.Int, out var v) ? v.Int : 0;
    public float GetFloat(string? key) => TryRead(key, PrefKind.Float, out var v) ? v.Float : 0f;
    public string GetString(string? key) => TryRead(key, PrefKind.Text, out var v) ? v.Text : "";

    /// <summary>Stores a value; false when the key already held exactly this, so the caller can skip saving it.</summary>
    public bool Set(string? key, in PrefValue value)
    {
        if (key == null)
        {
            Log.Warning($"A {value.Kind} preference was written without a key; it was ignored.");
            return false;
        }
        if (_values.TryGetValue(key, out var old))
        {
            if (old.SameAs(value)) return false;
            if (old.Kind != value.Kind) WarnOnce(key, $"Preference '{key}' held a {old.Kind} value and was overwritten with a {value.Kind}.");
        }
        _values[key] = value;
        return true;
    }

    /// <summary>Puts a value read back from storage, with no checks.</summary>
    public void Load(string key, in PrefValue value) => _values[key] = value;

    public void Clear() => _values.Clear();

    private bool TryRead(string? key, PrefKind kind, out PrefValue value)
    {
        if (key == null || !_values.TryGetValue(key, out value)) { value = default; return false; }
        if (value.Kind == kind) return true;
        WarnOnce(key, $"Preference '{key}' holds a {value.Kind} value but was read as {kind}; the default was returned.");
        return false;
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warning(message);
    }
}
