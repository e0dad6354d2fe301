using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class SceneTableTests
{
    [Theory]
    [InlineData(1, "MainMenu")]
    [InlineData(2, "car_selection")]
    [InlineData(4, "scene1")]
    [InlineData(23, "scene20")]
    [InlineData(25, "scene21")]
    [InlineData(31, "scene27")]
    public void BuildIndex_HoldsNamedScene(int index, string name)
    {
        Assert.Equal(name, SceneCatalog.Build().Find(index)!.Name);
    }

    [Fact]
    public void EveryScene_BuildsAndRunsAFrame()
    {
        foreach (var entry in SceneCatalog.Build().Entries)
        {
            using var game = new GameHarness();
            if (entry.BuildIndex >= 0) game.Load(entry.BuildIndex); else game.Load(entry.Name);
            game.Step(3);
            Assert.DoesNotContain(game.LogLines.Lines, l => l.Level == Curbside.Engine.LogLevel.Error);
        }
    }
}
