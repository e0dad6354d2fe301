/*
 * Assembles a drivable car for physics tests. Build creates the body and its wheels, and Drive
 * then writes torque, brake and steering values for the next steps to use. The read-only
 * properties derive speed and heading from the body, with -Z as forward.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests.Simulation;

/// <summary>A 1400 kg box car on four ray-cast wheels, front wheels steering, rear wheels driven.</summary>
internal sealed class TestCar
{
    public Rigidbody Body = null!;
    public WheelCollider[] Wheels = new WheelCollider[4];
    public WheelCollider FrontLeft => Wheels[0];
    public WheelCollider FrontRight => Wheels[1];
    public WheelCollider RearLeft => Wheels[2];
    public WheelCollider RearRight => Wheels[3];

    public static TestCar Build(Vector3 position, float yawDegrees = 0f)
    {
        var car = new TestCar();
        var root = new GameObject("Car") { Tag = "Player" };
        root.Transform.Position = position;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4.2f);
        car.Body = root.AddComponent<Rigidbody>();
        car.Body.Mass = 1400f;
        // Lowered below the box's centre, which makes the car less likely to tip over in turns.
        car.Body.CenterOfMass = new Vector3(0f, -0.25f, 0f);
        // The order must match the wheel properties: front left, front right, rear left, rear
        // right. The front pair has negative Z because the car faces -Z.
        var mounts = new[] { new Vector3(-0.8f, -0.3f, -1.3f), new Vector3(0.8f, -0.3f, -1.3f), new Vector3(-0.8f, -0.3f, 1.3f), new Vector3(0.8f, -0.3f, 1.3f) };
        for (int i = 0; i < 4; i++)
        {
            var w = new GameObject("Wheel" + i, root.Transform);
            w.Transform.LocalPosition = mounts[i];
            car.Wheels[i] = w.AddComponent<WheelCollider>();
        }
        return car;
    }

    public Vector3 Position => Body.Transform.Position;
    public Vector3 Forward => Body.Transform.Forward;
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Forward);
    /// <summary>
    /// Zero when facing -Z. Facing -X gives Atan2(1, 0) = 90, matching a yawDegrees of 90 in Build.
    /// </summary>
    public float HeadingDegrees => MathF.Atan2(-Forward.X, -Forward.Z) * MathUtil.Rad2Deg;

    /// <summary>
    /// Every call sets all three values, so leaving out brakeTorque or steer releases the brakes or
    /// straightens the wheels.
    /// </summary>
    public void Drive(float motorTorque, float brakeTorque = 0f, float steer = 0f)
    {
        foreach (var w in Wheels) w.BrakeTorque = brakeTorque;
        RearLeft.MotorTorque = RearRight.MotorTorque = motorTorque;
        FrontLeft.SteerAngle = FrontRight.SteerAngle = steer;
    }
}
