/*
 * Scans the game's source text and fails with the paths of files that call the store directly
 * instead of going through a typed key.
 */
using System.Text.RegularExpressions;

namespace Curbside.Game.Tests.Shell;

public partial class SavedKeysUsageTests
{
    // The typed keys are the only code meant to touch the store directly.
    private static readonly string[] KeyTypes = ["Shell/IntPref.cs", "Shell/FloatPref.cs", "Shell/TextPref.cs"];

    /// <summary>
    /// Also matches when Prefs is reached through another object, as in game.Prefs.GetInt(.
    /// </summary>
    [GeneratedRegex(@"\bPrefs\.(Get|Set)(Int|Float|String)\s*\(")]
    private static partial Regex DirectStoreCall();

    [Fact]
    public void GameCode_ReadsAndWritesTheStoreOnlyThroughTheSavedKeys()
    {
        var offenders = new List<string>();
        foreach (var (relative, text) in GameSource.Files(GameSource.Folder()))
            if (!KeyTypes.Contains(relative) && DirectStoreCall().IsMatch(text)) offenders.Add(relative);
        Assert.Empty(offenders);
    }
}
