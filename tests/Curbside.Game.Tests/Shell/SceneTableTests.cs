/*
 * Checks the scene catalog: chosen build indexes lead to the expected names, the puzzle scenes can
 * be found by name, and every entry builds and runs three frames without logging an error.
 */
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class SceneTableTests
{
    /// <summary>
    /// Build indexes are not level numbers: scene1 to scene20 sit 3 above their number (4 to 23),
    /// and from scene21 the gap is 4 (25 onwards).
    /// </summary>
    [Theory]
    [InlineData(1, "MainMenu")]
    [InlineData(2, "car_selection")]
    [InlineData(4, "scene1")]
    [InlineData(7, "scene4")]
    [InlineData(23, "scene20")]
    [InlineData(25, "scene21")]
    [InlineData(26, "scene22")]
    [InlineData(27, "scene23")]
    [InlineData(28, "scene24")]
    [InlineData(29, "scene25")]
    [InlineData(30, "scene26")]
    [InlineData(31, "scene27")]
    public void BuildIndex_HoldsNamedScene(int index, string name)
    {
        Assert.Equal(name, SceneCatalog.Build().Find(index)!.Name);
    }

    [Theory]
    [InlineData("CarEscapeLevelSelection")]
    [InlineData("CarEscapeGamePlay")]
    [InlineData("SampleScene")]
    public void PuzzleScenes_AreReachedByName(string name)
    {
        Assert.NotNull(SceneCatalog.Build().Find(name));
    }

    /// <summary>
    /// Reads the names from the catalog itself, so a newly added scene gets its own test case.
    /// </summary>
    public static TheoryData<string> EveryScene()
    {
        var scenes = new TheoryData<string>();
        foreach (var entry in SceneCatalog.Build().Entries) scenes.Add(entry.Name);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Scene_BuildsAndRunsAFrame_WithoutAnError(string name)
    {
        using var game = new GameHarness();
        game.Load(name);
        game.Step(3);
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Level == Curbside.Engine.LogLevel.Error);
    }
}
