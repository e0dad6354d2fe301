using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Course;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

/// <summary>Step helpers for driving tests: open a level as its button would, and reach its car and course.</summary>
internal static class DrivingHarness
{
    /// <summary>Opens level <paramref name="level"/> of a list (as the command line does) and runs its first frame.</summary>
    public static GameHarness Play(this GameHarness h, string list, int level, bool autoplay = false)
    {
        Assert.True(GameBootstrap.Start(h.Engine, new LaunchOptions { PlayList = list, PlayLevel = level, Autoplay = autoplay }), $"{list}:{level} did not open");
        return h.Step();
    }

    public static GameManager Manager => GameManager.Instance ?? throw new Xunit.Sdk.XunitException("No level manager is running.");

    public static GameObject Car => GameObject.FindWithTag(Tags.Player) ?? throw new Xunit.Sdk.XunitException("No player car is switched on.");

    public static Course Course => CourseVariant.Active ?? throw new Xunit.Sdk.XunitException("No course is built.");

    /// <summary>Puts the car at a point of the ground facing <paramref name="yaw"/>, standing still.</summary>
    public static void Teleport(Vector2 at, float yaw)
    {
        var body = Car.GetComponent<Rigidbody>()!;
        Car.Transform.SetPositionAndRotation(new Vector3(at.X, 0.02f, at.Y), CourseBuilder.Yaw(yaw));
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Drives with the keyboard for some seconds.</summary>
    public static GameHarness Drive(this GameHarness h, Key key, float seconds)
    {
        h.Key(key, true).StepSeconds(seconds);
        return h.Key(key, false);
    }

    public static int Coins => SavedKeys.PrizeMoney.Get();
}
