/*
 * Runs one busy scene twice from scratch and requires identical results. Run builds its own world,
 * drives a car into a stack of crates for a fixed number of equal steps, and returns the final
 * state as a flat list. The test compares the two lists element by element, then checks that the
 * crash really took place. The car's position must stay first in the list, because the test reads
 * it from there.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Simulation;

public sealed class DeterminismTests
{
    /// <summary>A pile of crates knocked over by a car that drives and steers, then every pose in order.</summary>
    private static (List<Vector3> poses, float scattered) Run(int steps)
    {
        TestCar car = null!;
        var crates = new List<Rigidbody>();
        using var world = new TestWorld(_ =>
        {
            Scenery.Ground();
            car = TestCar.Build(new Vector3(0f, 1f, 0f));
            for (int i = 0; i < 12; i++)
            {
                // Three columns, four rows: i / 3 is integer division and gives the row. For i = 7
                // the column is 0 and the row 2, so the crate sits at x = 0, y = 2.52.
                var go = Scenery.Box("Crate" + i, new Vector3((i % 3 - 1) * 1.05f, 0.5f + i / 3 * 1.01f, -12f), Vector3.One, "Crate");
                crates.Add(Scenery.Body(go, 20f));
            }
        });
        world.Load();
        var poses = new List<Vector3>();
        for (int s = 0; s < steps; s++)
        {
            // Steering begins after three seconds, so the run covers both straight and turning
            // motion.
            car.Drive(500f, steer: s > 150 ? 8f : 0f);
            world.Step(1, 0.02f);
        }
        poses.Add(car.Position);
        poses.Add(car.Body.Velocity);
        foreach (var w in car.Wheels) poses.Add(new Vector3(w.Rpm, w.SuspensionLength, 0f));
        float scattered = 0f;
        foreach (var c in crates)
        {
            poses.Add(c.Transform.Position);
            poses.Add(c.Transform.EulerAngles);
            // Keeps the largest distance along Z from the pile's starting line at -12; sideways
            // movement is not counted.
            scattered = MathF.Max(scattered, MathF.Abs(c.Transform.Position.Z + 12f));
        }
        return (poses, scattered);
    }

    [Fact]
    public void SameInputs_GiveTheSameStateBitForBit()
    {
        var (first, scattered) = Run(300);
        var (second, _) = Run(300);
        // Exact float equality with no tolerance: the smallest drift in any pose, velocity or
        // wheel value fails the test.
        Assert.Equal(first, second);
        // The run did something worth comparing: the car reached the pile and scattered it.
        Assert.True(first[0].Z < -12f, $"car at {first[0]}");
        Assert.True(scattered > 1f, $"crates moved at most {scattered} m");
    }
}
