/*
 * Checks that LevelLibrary.Load returns null and logs an error naming the file when a level is
 * missing, and hands out the same object when one level is loaded twice.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Tests.Driving;

public class LevelLibraryTests
{
    [Fact]
    public void MissingLevel_LogsAnError_AndLoadsNothing()
    {
        using var h = new Curbside.Game.Tests.Harness.GameHarness();
        Assert.Null(LevelLibrary.Load("no-such-level"));
        Assert.True(h.LogLines.Contains(Curbside.Engine.LogLevel.Error, "no-such-level.level"));
    }

    [Fact]
    public void Level_IsReadOncePerRun()
    {
        using var h = new Curbside.Game.Tests.Harness.GameHarness();
        Assert.Same(LevelLibrary.Load("classic-01"), LevelLibrary.Load("classic-01"));
    }
}
