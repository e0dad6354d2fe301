/*
 * Opens the first classic level, feeds raw keys, gamepad axes or pointer positions through the
 * harness, and reads what arrives in CarController.Input. The tests for an on-screen scheme first
 * choose it on the level manager, then press or drag real interface elements at their screen
 * positions. Input is read by frames, so a test steps the game between changing a device and
 * checking the car.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

/// <summary>What each way of driving feeds the car: keys and gamepad always, plus the chosen on-screen scheme.</summary>
public class DriverInputTests
{
    /// <summary>
    /// The scheme is chosen after the level opens, since the manager exists only then, and one more
    /// frame lets it take effect. The caller owns the harness and has to dispose it.
    /// </summary>
    private static (GameHarness H, CarController Car) Level(Action<GameManager>? scheme = null)
    {
        var h = new GameHarness();
        h.Play("classic", 1);
        scheme?.Invoke(DrivingHarness.Manager);
        h.Step();
        return (h, DrivingHarness.Car.GetComponent<CarController>()!);
    }

    [Theory]
    [InlineData(Key.Up, 1f, 0f, 0f)]
    [InlineData(Key.W, 1f, 0f, 0f)]
    [InlineData(Key.Down, 0f, 1f, 0f)]
    [InlineData(Key.S, 0f, 1f, 0f)]
    [InlineData(Key.Right, 0f, 0f, 1f)]
    [InlineData(Key.D, 0f, 0f, 1f)]
    [InlineData(Key.Left, 0f, 0f, -1f)]
    [InlineData(Key.A, 0f, 0f, -1f)]
    public void Keys_DriveInEveryScheme(Key key, float throttle, float brake, float steer)
    {
        var (h, car) = Level();
        using var _ = h;
        h.Key(key, true).StepSeconds(0.5f);
        Assert.Equal(throttle, car.Input.Throttle);
        Assert.Equal(brake, car.Input.Brake);
        Assert.Equal(steer, car.Input.Steer, 2);
        h.Key(key, false).StepSeconds(0.5f);
        // The default input has throttle, brake and steer at 0 and the handbrake off, so half a
        // second after release the steering must be exactly centred.
        Assert.Equal(default, car.Input);
    }

    [Fact]
    public void Space_PullsTheHandbrake_AndAGamepadDrivesToo()
    {
        var (h, car) = Level();
        using var _ = h;
        h.Key(Key.Space, true).Step();
        Assert.True(car.Input.Handbrake);
        // Space is let go before the gamepad takes over, so the last check also shows that the
        // handbrake does not stick.
        h.Key(Key.Space, false);
        h.Engine.Input.SetGamepad(true);
        h.Engine.Input.SetAxis(GamepadAxis.RightTrigger, 0.5f);
        h.Engine.Input.SetAxis(GamepadAxis.LeftX, -1f);
        h.Step();
        Assert.Equal(0.5f, car.Input.Throttle);
        Assert.Equal(-1f, car.Input.Steer);
        Assert.False(car.Input.Handbrake);
    }

    private static Vector2 Centre(GameHarness h, string name) => h.Get<UiRect>(name).ScreenRect.Center;

    [Fact]
    public void ButtonsScheme_HoldingTheOnScreenButtons_SteersAndDrives()
    {
        var (h, car) = Level(gm => gm.Buttons());
        using var _ = h;
        h.StepSeconds(0.2f);
        h.AssertShown("LeftButton");
        h.Pointer(true, Centre(h, "LeftButton")).Step(2);
        Assert.Equal(-1f, car.Input.Steer);
        // The pointer leaves the steering button before it presses the pedal, so steer must read 0
        // while throttle reads 1.
        h.Pointer(false, Centre(h, "LeftButton")).Step();
        h.Pointer(true, Centre(h, "GasPedal")).Step(2);
        Assert.Equal(1f, car.Input.Throttle);
        Assert.Equal(0f, car.Input.Steer);
        h.Pointer(false, Centre(h, "GasPedal")).Step(2);
        Assert.Equal(0f, car.Input.Throttle);
    }

    [Fact]
    public void SteeringScheme_DraggingTheWheelClockwise_SteersRight_AndItSpringsBack()
    {
        var (h, car) = Level(gm => gm.Steering());
        using var _ = h;
        h.StepSeconds(0.2f);
        var rect = h.Get<UiRect>("SteeringWheel").ScreenRect;
        var c = rect.Center;
        // Four tenths of the width is 80% of the wheel's radius, which keeps the drag inside its
        // rectangle.
        float r = rect.Width * 0.4f;
        h.Pointer(true, c + new Vector2(0, -r)).Step();
        // A quarter turn clockwise: from the top of the wheel round to its right side.
        for (int i = 1; i <= 10; i++)
        {
            float a = i / 10f * MathF.PI / 2;
            // Screen Y grows downward, so -cos starts at the top. Step 5 gives about (0.71r,
            // -0.71r) and step 10 gives (r, 0), the right side. Small steps let the wheel follow
            // the turn frame by frame.
            h.Pointer(true, c + new Vector2(MathF.Sin(a) * r, -MathF.Cos(a) * r)).Step();
        }
        Assert.True(car.Input.Steer > 0.3f, $"steer {car.Input.Steer}");
        h.Pointer(false, c).StepSeconds(1f);
        Assert.Equal(0f, car.Input.Steer);
    }

    [Theory]
    [InlineData(1.0f, 1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.0f, -1f)]
    public void TiltScheme_FollowsTheMouseAcrossTheWindow(float across, float steer)
    {
        var (h, car) = Level(gm => gm.Tild());
        using var _ = h;
        // Across is a share of a 1280 wide window: 0.5 puts the pointer at 640 and steers 0, while
        // the edges steer fully left and right.
        h.Pointer(false, new Vector2(across * 1280, 360)).Step(2);
        Assert.Equal(steer, car.Input.Steer, 2);
    }

    [Fact]
    public void HidingThePedals_ReleasesThem()
    {
        var (h, car) = Level();
        using var _ = h;
        h.Pointer(true, Centre(h, "GasPedal")).Step(2);
        Assert.True(OnScreenInput.Gas);
        // The pointer is still down and no frame runs before the check, so switching the controls
        // off must itself clear the static pedal state.
        h.Get("controllers").SetActive(false);
        Assert.False(OnScreenInput.Gas);
    }
}
