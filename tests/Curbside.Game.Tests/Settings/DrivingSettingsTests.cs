using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cameras;
using Curbside.Game.Tests.Driving;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Settings;

/// <summary>The player's settings as a level feels them: bindings, on-screen controls, focus, Escape and the starting view.</summary>
public class DrivingSettingsTests
{
    private static GameHarness Driving(Action<PlayerSettings>? settings = null)
    {
        var game = new GameHarness();
        settings?.Invoke(App.PlayerSettings);
        game.Play("classic", 1);
        DrivingHarness.Manager.OnSkipbtnckick();
        game.Step(2);
        game.AssertShown("DrivingCanvas");
        return game;
    }

    private static GameHarness Tap(GameHarness game, Key key) => game.Key(key, true).Step().Key(key, false).Step();

    private static float Travelled(GameHarness game, Key key)
    {
        var start = DrivingHarness.Car.Transform.Position;
        game.Drive(key, 1.5f).StepSeconds(0.2f);
        return Vector3.Distance(start, DrivingHarness.Car.Transform.Position);
    }

    [Fact]
    public void AReboundKey_DrivesTheCar_AndTheOldOneNoLonger()
    {
        using var game = Driving(s => Assert.True(s.Bindings.TryBindKey(InputAction.Throttle, 0, Key.I, out _)));
        Assert.True(Travelled(game, Key.W) < 0.2f, "W still drives after throttle moved to I");
        Assert.True(Travelled(game, Key.I) > 1f, "I does not drive the car");
    }

    [Fact]
    public void ReboundPause_PausesTheLevel_AndEscapeStillDoes()
    {
        using var game = Driving(s => Assert.True(s.Bindings.TryBindKey(InputAction.Pause, 0, Key.K, out _)));
        Tap(game, Key.K);
        Assert.True(DrivingHarness.Manager.IsPause);
        Tap(game, Key.Escape);
        Assert.False(DrivingHarness.Manager.IsPause);
    }

    [Theory]
    [InlineData(OnScreenControls.Auto, "none", true)]
    [InlineData(OnScreenControls.Auto, "key", false)]
    [InlineData(OnScreenControls.Auto, "pad", false)]
    [InlineData(OnScreenControls.Auto, "key then mouse", true)]
    [InlineData(OnScreenControls.Always, "key", true)]
    [InlineData(OnScreenControls.Never, "mouse", false)]
    public void OnScreenControls_FollowTheSettingAndTheDeviceThatDrives(OnScreenControls setting, string used, bool shown)
    {
        using var game = Driving(s => s.OnScreenControls = setting);
        var input = game.Engine.Input;
        if (used.StartsWith("key", StringComparison.Ordinal)) game.Drive(Key.W, 0.2f).Step();
        if (used == "pad")
        {
            input.SetGamepad(true);
            input.SetGamepadButton(GamepadButton.DpadUp, true);
            game.Step(2);
        }
        if (used.EndsWith("mouse", StringComparison.Ordinal)) game.Pointer(true, new Vector2(640, 300)).Step().Pointer(false, new Vector2(640, 300)).Step();
        game.Step();
        Assert.Equal(shown, game.IsShown("GasPedal"));
    }

    [Fact]
    public void OnScreenControls_StayHidden_WhenTheMouseOnlyWorksThePausePanel()
    {
        using var game = Driving();
        game.Drive(Key.W, 0.2f).Step();
        game.AssertHidden("GasPedal");
        Tap(game, Key.Escape);
        game.Press("PauseSettings").Press("SettingsBackButton").Press("ResumeButton").Step();
        game.AssertHidden("GasPedal");
    }

    [Fact]
    public void LosingTheFocus_PausesTheLevel_AndComingBackKeepsThePause()
    {
        using var game = Driving();
        game.Engine.SetApplicationFocus(false);
        game.Step();
        Assert.True(DrivingHarness.Manager.IsPause);
        game.AssertShown("PausePanel");
        Assert.Equal(0.001f, Time.TimeScale);

        game.Engine.SetApplicationFocus(true);
        game.StepSeconds(1);
        Assert.True(DrivingHarness.Manager.IsPause);
        game.AssertShown("PausePanel");
        game.Press("ResumeButton");
        Assert.False(DrivingHarness.Manager.IsPause);
    }

    [Fact]
    public void LosingTheFocus_WhilePaused_LeavesThePauseAsItIs()
    {
        using var game = Driving();
        Tap(game, Key.Escape);
        game.Engine.SetApplicationFocus(false);
        game.Engine.SetApplicationFocus(true);
        game.Step();
        Assert.True(DrivingHarness.Manager.IsPause);
        game.AssertShown("PausePanel");
    }

    [Fact]
    public void Escape_InALevel_PausesResumes_AndClosesTheSettingsFirst()
    {
        using var game = Driving();
        Tap(game, Key.Escape);
        game.AssertShown("PausePanel");
        game.Press("PauseSettings");
        game.AssertShown("SettingsPanel");
        Tap(game, Key.Escape);
        game.AssertHidden("SettingsPanel");
        game.AssertShown("PausePanel");
        Assert.True(DrivingHarness.Manager.IsPause);
        Tap(game, Key.Escape);
        game.AssertHidden("PausePanel");
        Assert.False(DrivingHarness.Manager.IsPause);
        Assert.Equal(0, game.Platform.Quits);
    }

    [Theory]
    [InlineData(StartView.Chase, 0)]
    [InlineData(StartView.View1, 1)]
    [InlineData(StartView.View2, 2)]
    public void TheLevel_StartsInTheChosenView(StartView view, int index)
    {
        using var game = Driving(s => s.StartView = view);
        var cycler = game.Get<camevents>("CameraCycler");
        Assert.Equal(index, cycler.Index);
        for (int i = 1; i < cycler.Cams.Length; i++) Assert.Equal(i == index, cycler.Cams[i]!.ActiveSelf);
    }
}
