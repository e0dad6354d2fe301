using System.Text.RegularExpressions;

namespace Curbside.Game.Tests.Shell;

public partial class SceneBuilderImportTests
{
    // Builders create the behaviours, so behaviours reaching back into them would tie the two rooms together.
    private static readonly string[] BuilderFolders = ["Scenes/", "TrafficJam/Scenes/"];

    // A builder's private helper types cannot be reached from outside it, so only the others count.
    [GeneratedRegex(@"^(?!\s*private\b)[^\n]*?\b(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\bCurbside\.Game\.(?:TrafficJam\.)?Scenes\b")]
    private static partial Regex BuilderNamespace();

    [Fact]
    public void BehaviourFolders_DoNotUseTheSceneBuilders()
    {
        var root = GameSource.Folder();
        var files = GameSource.Files(root);
        var builderTypes = new HashSet<string>();
        foreach (var (relative, text) in files)
            if (IsBuilder(relative))
                foreach (Match m in TypeDeclaration().Matches(GameSource.WithoutComments(text))) builderTypes.Add(m.Groups[1].Value);
        Assert.NotEmpty(builderTypes);
        // A member of the same name (car.Colliders) is not the builder type.
        var uses = new Regex(@"(?<![.\w])(?:" + string.Join("|", builderTypes) + @")\b");

        var offenders = new List<string>();
        foreach (var (relative, text) in files)
        {
            // Files at the project root compose the game (scene table, launcher) and may reach everything.
            if (IsBuilder(relative) || !relative.Contains('/', StringComparison.Ordinal)) continue;
            var code = GameSource.WithoutComments(text);
            if (BuilderNamespace().IsMatch(code)) offenders.Add(relative + ": imports a builder namespace");
            else if (uses.Match(code) is { Success: true } m) offenders.Add(relative + ": uses " + m.Value);
        }
        Assert.Empty(offenders);
    }

    private static bool IsBuilder(string relative)
    {
        foreach (var folder in BuilderFolders)
            if (relative.StartsWith(folder, StringComparison.Ordinal)) return true;
        return false;
    }
}
