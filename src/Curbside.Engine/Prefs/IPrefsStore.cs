namespace Curbside.Engine;

/// <summary>
/// The persistent key-value store of saved progress. Keys are case-sensitive; a missing key reads 0, 0.0 or "".
/// Reads come from memory; every write is durable once it returns.
/// </summary>
public interface IPrefsStore : IDisposable
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    /// <summary>A level was completed: make the saved progress safe against losing anything but the store's main file.</summary>
    void Checkpoint();
}
