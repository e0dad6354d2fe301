using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Selection;

namespace Curbside.Game.Tests.Settings;

public class LockNoticeTests
{
    [Theory]
    [InlineData("classic", 2, "Finish level 1 to unlock level 2.")]
    [InlineData("classic", 7, "Finish level 6 to unlock level 7.")]
    [InlineData("mission", 3, "Finish level 2 to unlock level 3.")]
    public void PressingALockedLevel_SaysBrieflyWhatUnlocksIt_AndTheLevelStaysShut(string list, int level, string text)
    {
        using var game = SelectionFlow.Open();
        game.OpenList(list == "mission" ? LevelLists.Mission : LevelLists.Classic);
        game.AssertHidden("LockNoticeCard");

        var centre = game.Get<UiRect>($"{list}Level{level}").ScreenRect.Center;
        game.Pointer(true, centre).Step().Pointer(false, centre).Step();

        game.AssertShown("LockNoticeCard");
        Assert.Equal(text, game.Get<UiText>("LockNoticeText").Text);
        game.StepSeconds(1);
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
        game.StepSeconds(LockNotice.ShownSeconds);
        game.AssertHidden("LockNoticeCard");
    }
}
