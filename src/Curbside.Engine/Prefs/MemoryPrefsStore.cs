/*
 * Wraps one PrefsMap, which supplies the defaults for missing keys, the kind checks and the
 * warnings, so values last only as long as this object.
 */
namespace Curbside.Engine;

/// <summary>A preferences store that lives in memory only, for tests and throwaway runs.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly PrefsMap _values = new();

    public int GetInt(string key) => _values.GetInt(key);
    public float GetFloat(string key) => _values.GetFloat(key);
    public string GetString(string key) => _values.GetString(key);
    /// <summary>
    /// Set returns false for an unchanged value; the result is dropped because there is no save to
    /// skip.
    /// </summary>
    public void SetInt(string key, int value) => _values.Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => _values.Set(key, PrefValue.Of(value));
    public void SetString(string key, string value) => _values.Set(key, PrefValue.Of(value));
    public void Checkpoint() { }
    public bool Contains(string key) => _values.Contains(key);
    public void Dispose() { }
}
