using Curbside.Engine;

namespace Curbside.Game.Content;

/// <summary>Loads level files from content/levels next to the game, each once per run.</summary>
public static class LevelLibrary
{
    private static readonly Dictionary<string, LevelData?> Cache = new(StringComparer.Ordinal);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    [ResetOnAppStart]
    private static void Reset() => Cache.Clear();

    public static bool Exists(string name) => File.Exists(Path.Combine(Folder, name + ".level"));

    /// <summary>The level named <paramref name="name"/> (file name without ".level"), or null with an error logged.</summary>
    public static LevelData? Load(string name)
    {
        if (Cache.TryGetValue(name, out var cached)) return cached;
        LevelData? level = null;
        string file = name + ".level";
        try
        {
            level = LevelParser.Parse(file, File.ReadAllText(Path.Combine(Folder, file)));
        }
        catch (LevelFormatException e)
        {
            Log.Error($"Level file error: {e.Message}");
        }
        catch (IOException e)
        {
            Log.Error($"Level file {file} cannot be read: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"Level file {file} cannot be read: {e.Message}");
        }
        Cache[name] = level;
        return level;
    }
}
