/*
 * Passes each call to the preferences store of the current engine, found anew every time; without
 * a current engine the call throws.
 */
namespace Curbside.Engine;

/// <summary>Static view of the running engine's preferences store, for game code.</summary>
public static class Prefs
{
    private static IPrefsStore Store => GameEngine.Current!.Services.Prefs;

    public static int GetInt(string key) => Store.GetInt(key);
    public static float GetFloat(string key) => Store.GetFloat(key);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>
    /// Not needed to save a value, since IPrefsStore makes each write durable on return; it marks a
    /// completed level.
    /// </summary>
    public static void Checkpoint() => Store.Checkpoint();
}
