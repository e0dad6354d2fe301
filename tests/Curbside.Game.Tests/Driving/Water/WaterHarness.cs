using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Course;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving.Water;

/// <summary>Step helpers for water levels: reach the run handler, put the car through a gate.</summary>
internal static class WaterHarness
{
    public static T Handler<T>() where T : Behaviour =>
        GameEngine.Current!.FindByName(typeof(T).Name, includeInactive: true)?.GetComponent<T>()
        ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} in the scene.");

    public static UiText Label(this GameHarness h, string name) => h.Get(name).GetComponent<UiText>()!;

    /// <summary>Sets the car down in the middle of gate <paramref name="index"/> (from 0) and lets the trigger fire.</summary>
    public static GameHarness ThroughGate(this GameHarness h, int index)
    {
        var gate = DrivingHarness.Course.Level.Water.Checkpoints[index];
        DrivingHarness.Teleport(new Vector2(gate.X, gate.Z), gate.Yaw);
        return h.Step(3);
    }

    public static LevelPose Gate(int index) => DrivingHarness.Course.Level.Water.Checkpoints[index];

    public static bool Shown(GameObject? panel) => panel != null && panel.ActiveSelf;

    public static int IndexOf(this MemoryLogSink log, string fragment)
    {
        for (int i = 0; i < log.Lines.Count; i++)
            if (log.Lines[i].Message.Contains(fragment, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static Vector3 Yawed(float yaw) => Vector3.Transform(Transform.ForwardAxis, CourseBuilder.Yaw(yaw));
}
