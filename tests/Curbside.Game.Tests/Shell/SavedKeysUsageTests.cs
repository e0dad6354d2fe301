using System.Text.RegularExpressions;

namespace Curbside.Game.Tests.Shell;

public partial class SavedKeysUsageTests
{
    // The typed keys are the only code meant to touch the store directly.
    private static readonly string[] KeyTypes = ["Shell/IntPref.cs", "Shell/FloatPref.cs", "Shell/TextPref.cs"];


    [GeneratedRegex(@"\bPrefs\.(Get|Set)(Int|Float|String)\s*\(")]
    private static partial Regex DirectStoreCall();

    [Fact]
    public void GameCode_ReadsAndWritesTheStoreOnlyThroughTheSavedKeys()
    {
        var root = GameSourceFolder();
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            if (KeyTypes.Contains(relative)) continue;
            if (DirectStoreCall().IsMatch(File.ReadAllText(file))) offenders.Add(relative);
        }
        Assert.Empty(offenders);
    }

    private static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Curbside.slnx"))) return Path.Combine(dir.FullName, "src", "Curbside.Game");
        throw new DirectoryNotFoundException("The repository root (Curbside.slnx) is not above the test output.");
    }
}
