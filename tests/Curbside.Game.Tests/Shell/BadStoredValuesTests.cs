using System.Reflection;
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class BadStoredValuesTests
{
    private static MemoryPrefsStore Filled(int value)
    {
        var prefs = new MemoryPrefsStore();
        foreach (var f in typeof(SavedKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is IntPref key) prefs.SetInt(key.Name, value);
        for (int n = 1; n <= SceneIds.LevelScenes; n++) prefs.SetInt(SavedKeys.LevelDone(n).Name, value);
        return prefs;
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9999)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void ShellAndSelectionScreens_RunWithOutOfRangeValues(int value)
    {
        foreach (int scene in new[] { 0, 1, 3, 24, 25, 27, 28, 29, 30, 31 })
        {
            using var game = new GameHarness(Filled(value));
            game.Load(scene).StepSeconds(1);
            Assert.DoesNotContain(game.LogLines.Lines, l => l.Level == LogLevel.Error);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9999)]
    [InlineData(int.MaxValue)]
    public void SelectionScreen_WithOutOfRangeValues_StillOpensEveryList(int value)
    {
        using var game = new GameHarness(Filled(value));
        game.Load(3).Step();
        var lv = game.Get<Curbside.Game.Selection.levels>("LevelSelection");
        lv.backLvltotype2();
        lv.ModeTOType();
        game.Step().Press("ClassicButton");
        game.AssertShown("lvlSelection1");
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Level == LogLevel.Error);
    }
}
