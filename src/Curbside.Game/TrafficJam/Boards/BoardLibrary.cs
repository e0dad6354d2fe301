using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>The puzzle's levels, read from content/boards/levelNN.txt next to the game and kept once read.</summary>
public static class BoardLibrary
{
    public const int LevelCount = Shell.SavedKeys.PuzzleBoards;

    private static readonly Board?[] Cache = new Board?[LevelCount + 1];
    private static readonly bool[] Tried = new bool[LevelCount + 1];

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "boards");

    public static string FileName(int level) => $"level{level:00}.txt";

    /// <summary>The board of a level 1..20, or null (with an error in the log) when its file is missing or broken.</summary>
    public static Board? Level(int level)
    {
        if (level < 1 || level > LevelCount) return null;
        if (!Tried[level])
        {
            Tried[level] = true;
            Cache[level] = TryLoad(Path.Combine(Folder, FileName(level)));
        }
        return Cache[level];
    }

    /// <summary>Reads one board file; logs and returns null when it cannot be read or breaks the format.</summary>
    public static Board? TryLoad(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read board file {path}: {e.Message}");
            return null;
        }
        try { return BoardFile.Parse(Path.GetFileName(path), text); }
        catch (BoardFormatException e)
        {
            Log.Error($"Bad board file {e.Message}");
            return null;
        }
    }
}
