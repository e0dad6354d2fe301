using System.Text.RegularExpressions;

namespace Curbside.Game.Tests.Shell;

/// <summary>The game project's source files, for tests that keep rules across the code base.</summary>
internal static partial class GameSource
{
    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Curbside.slnx"))) return Path.Combine(dir.FullName, "src", "Curbside.Game");
        throw new DirectoryNotFoundException("The repository root (Curbside.slnx) is not above the test output.");
    }

    /// <summary>Every C# file under <paramref name="root"/> but the build output, by path relative to it with '/'.</summary>
    public static List<(string Relative, string Text)> Files(string root)
    {
        var files = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            files.Add((relative, File.ReadAllText(file)));
        }
        return files;
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>The code without its comments, so a type named in a doc comment is not counted as a use.</summary>
    public static string WithoutComments(string text) => Comment().Replace(text, "");
}
