/*
 * Checks the parking sensors at three levels: the beep interval as a pure function of distance,
 * the distances measured by a car placed near the kerb together with the HUD element they switch
 * on, and the absence of the component in a race.
 */
using System.Numerics;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class ParkingSensorTests
{
    /// <summary>
    /// Between 0.3 and 1.5 the rows fit (distance − 0.1) / 2, so 0.9 gives 0.4. The pairs 1.51 and
    /// 1.5, and 0.31 and 0.3, pin both edges: 1.5 still beeps, and 0.3 is already steady.
    /// </summary>
    public static TheoryData<float, float> Intervals() => new()
    {
        // distance in metres, seconds between beeps (0 a steady tone, infinity silence)
        { 2f, float.PositiveInfinity },
        { 1.51f, float.PositiveInfinity },
        { 1.5f, 0.7f },
        { 0.9f, 0.4f },
        { 0.31f, 0.105f },
        { 0.3f, 0f },
        { 0.05f, 0f },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void BeepsComeFasterAsTheObstacleNears_SteadyUnderThirtyCentimetres(float distance, float seconds) =>
        Assert.Equal(seconds, ParkingSensors.BeepInterval(distance), 3);

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(2.5f, false)]
    public void TheFrontSensors_SeeTheKerbAhead_AndTheHudShowsIt(float gap, bool shown)
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        DrivingHarness.Manager.OnSkipbtnckick();
        h.Step(2);
        var sensors = DrivingHarness.Car.GetComponent<ParkingSensors>()!;
        float kerb = -DrivingHarness.Course.Level.Ground.Y / 2;
        // The position is the car's centre, so half its length plus the gap leaves the nose
        // exactly that gap from the kerb at yaw 0.
        DrivingHarness.Teleport(new Vector2(0, kerb + sensors.Length / 2 + gap), 0);
        h.StepSeconds(0.2f);
        if (shown)
        {
            Assert.Equal(gap, sensors.Nearest(ParkingSensors.Corner.FrontLeft), 1);
            Assert.Equal(gap, sensors.Nearest(ParkingSensors.Corner.FrontRight), 1);
        }
        // Only the kerb ahead is near, so the rear reading has to stay beyond the range even when
        // the front ones are within it.
        Assert.True(sensors.Nearest(ParkingSensors.Corner.RearLeft) > ParkingSensors.Range);
        Assert.Equal(shown, h.IsShown("Sensors"));
    }

    [Fact]
    public void ARace_HasNoSensors()
    {
        using var h = new GameHarness();
        h.Play("race", 1);
        Assert.Null(DrivingHarness.Car.GetComponent<ParkingSensors>());
    }
}
