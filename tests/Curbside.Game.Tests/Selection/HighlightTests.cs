/*
 * Checks the glow that marks the next level in each selection list against the progress number
 * saved under that list's key. A stored value n lights level n + 1. Most lists are tested by
 * storing the value before the screen opens; two further tests change it while a list is open, to
 * tell highlights that follow the store from those that read it once.
 */
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

public class HighlightTests
{
    [Theory]
    [InlineData("classic", "Classic_Lvl")]
    [InlineData("difficult", "Difficult_lvl")]
    [InlineData("beginner", "begineerr")]
    [InlineData("hard", "hardd")]
    [InlineData("reverse", "Reverse_lvl")]
    [InlineData("advanced", "ModernAdvance_lvl")]
    [InlineData("easy", "easylvl")]
    [InlineData("towchain", "Waterlevel_TC")]
    [InlineData("citypark", "CityPark_lvl")]
    [InlineData("race", "Unlocking_multi")]
    [InlineData("challenging", "Plaza")]
    public void Highlight_LightsTheLevelAfterTheStoredValue_OrNothingPastTheEnd(string id, string key)
    {
        var list = LevelLists.Find(id)!;
        // For a list of 15 levels, 0 lights level 1, 3 lights level 4 and 14 lights level 15.
        // Values of 15, 9999 and -1 point outside the list, so no glow may show.
        foreach (int value in new[] { 0, 3, list.Levels - 1, list.Levels, 9999, -1 })
        {
            var prefs = new MemoryPrefsStore();
            prefs.SetInt(key, value);
            using var game = SelectionFlow.Open(prefs);
            game.OpenList(list).Step();
            for (int level = 1; level <= list.Levels; level++)
                Assert.True(game.IsShown($"{id}Glow{level}") == (level == value + 1), $"{id}: {key} = {value}, level {level}");
        }
    }

    [Theory]
    [InlineData("Unlocking_multi", "race")]
    [InlineData("Plaza", "challenging")]
    public void LiveHighlights_FollowAChangeAtOnce(string key, string id)
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.Find(id)!).Step();
        game.AssertShown($"{id}Glow1");
        game.Prefs.SetInt(key, 4);
        game.Step();
        game.AssertHidden($"{id}Glow1");
        game.AssertShown($"{id}Glow5");
    }

    [Fact]
    public void OnceHighlights_KeepWhatTheyReadAtStart()
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.Classic).Step();
        game.Prefs.SetInt("Classic_Lvl", 4);
        // Five frames give a late update time to appear before the old glow is checked.
        game.Step(5);
        game.AssertShown("classicGlow1");
        game.AssertHidden("classicGlow5");
    }

    [Fact]
    public void WaterSurferList_HasNoHighlight()
    {
        using var game = SelectionFlow.Open();
        // Null means the glow object does not exist at all, which is stricter than being hidden.
        Assert.Null(game.Find("watersurferGlow1"));
        Assert.Null(game.Find("missionGlow1"));
    }
}
