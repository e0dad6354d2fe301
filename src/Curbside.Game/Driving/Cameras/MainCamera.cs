/*
 * Update finds the tagged car and its body and eases the roll; LateUpdate then places and aims the
 * camera, and does nothing until both are found. Yaw and height ease towards their targets, while
 * the horizontal distance is set outright. The yaw is read back from the camera's own transform,
 * so each frame continues from the last aim.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Cameras;

/// <summary>
/// A smoothed follow camera: it sits behind the car, lower when the car stands, swings in front of it when it
/// reverses fast, and rolls a little with a sideways slide.
/// </summary>
public sealed class MainCamera : Behaviour
{
    public Transform? playerCar;
    public Rigidbody? playerRigid;
    public Camera? cam;
    public float distance = 6f;
    public float height = 2f;
    public float heightOffset = 0.75f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public bool useSmoothRotation = true;
    public float tiltAngle;

    protected override void Update()
    {
        if (playerCar == null) playerCar = GameObject.FindWithTag(Tags.Player)?.Transform;
        if (playerCar == null) return;
        var body = playerCar.GameObject.GetComponent<Rigidbody>();
        if (playerRigid != body) playerRigid = body;
        if (playerRigid != null)
        {
            float vx = playerCar.InverseTransformDirection(playerRigid.Velocity).X;
            float target = Math.Clamp(-vx, -35f, 35f);
            // Clamp01 keeps a long frame from overshooting the target.
            tiltAngle += (target - tiltAngle) * MathUtil.Clamp01(2f * Time.DeltaTime);
        }
        cam ??= GetComponent<Camera>();
    }

    protected override void LateUpdate()
    {
        if (playerCar == null || playerRigid == null) return;
        float dt = Time.DeltaTime;
        var velocity = playerRigid.Velocity;
        float vz = -playerCar.InverseTransformDirection(velocity).Z;
        float s = 3f * velocity.Length();
        // Overwrites the field: speed 5 gives s = 15 and damping 1.125, and a standing car gives
        // 0, so the yaw holds.
        if (useSmoothRotation) rotationDamping = 3f * MathF.Min(s / 40f, 1f);

        float wantedYaw = YawOf(playerCar.Forward);
        // Backing faster than about 3.3 turns the target round.
        if (3f * vz < -10f) wantedYaw += 180f;
        float yaw = YawOf(Transform.Forward);
        yaw += MathUtil.WrapSigned(wantedYaw - yaw) * MathUtil.Clamp01(rotationDamping * dt);

        var car = playerCar.Position;
        var dir = Vector3.Transform(Transform.ForwardAxis, MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0)));
        var p = car - dir * distance;
        // With height 2 this is 1 above a standing car, and the full 2 from speed 6.7.
        float wantedHeight = car.Y + height + (MathF.Min(s / 20f, 1f) - 1f);
        float y = Transform.Position.Y;
        y += (wantedHeight - y) * MathUtil.Clamp01(heightDamping * dt);
        Transform.Position = new Vector3(p.X, y, p.Z);

        Transform.LookAt(car + new Vector3(0, heightOffset, 0));
        var e = Transform.EulerAngles;
        // Roll goes on after LookAt has set the aim; tiltAngle itself may reach 35.
        Transform.EulerAngles = new Vector3(e.X, e.Y, Math.Clamp(tiltAngle, -10f, 10f));
    }

    /// <summary>
    /// Forward is −Z at yaw 0, so (−1, 0, 0) gives 90.
    /// </summary>
    private static float YawOf(Vector3 forward) => MathF.Atan2(-forward.X, -forward.Z) * MathUtil.Rad2Deg;
}
