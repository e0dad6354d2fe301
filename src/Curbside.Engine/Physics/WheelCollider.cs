using System.Numerics;
using Jitter2.LinearMath;

namespace Curbside.Engine;

/// <summary>
/// A ray-cast wheel on a child of a car's <see cref="Rigidbody"/>. Each step it casts down from its mount (this
/// transform) along the body's up, pushes the body with a spring and damper, and turns motor and brake torque and
/// tyre grip into forces at the ground. The tyre force grows with slip and is capped by a grip circle shared
/// between cornering and driving (cornering served first), so a car spins its wheels under too much torque and
/// slides when turned too hard at speed.
/// </summary>
public sealed class WheelCollider : Component
{
    // Rolling resistance, as a fraction of the load; it also holds a car still on flat ground.
    private const float RollingResistance = 0.015f;
    // Slip angle at which the tyre gives its full grip.
    private const float PeakSlipAngle = 0.15f;
    private const float Friction = 1.0f;

    private float _radius = 0.35f;
    private float _suspensionDistance = 0.2f;
    private float _mass = 20f;
    private Rigidbody? _body;
    private bool _grounded;
    private WheelHit _hit;
    private float _suspensionLength;
    private float _load;
    private float _angularVelocity;
    private float _spinAngle;
    private bool _warnedNoBody;
    // Impulse worked out this pass and applied once every wheel has looked, so no wheel sees another's push.
    private Vector3 _impulse, _impulsePoint;

    public float Radius { get => _radius; set => _radius = Positive(value, _radius, nameof(Radius)); }
    /// <summary>Suspension travel in metres from full extension to full compression.</summary>
    public float SuspensionDistance { get => _suspensionDistance; set => _suspensionDistance = Positive(value, _suspensionDistance, nameof(SuspensionDistance)); }
    /// <summary>Spring rate in newtons per metre of compression.</summary>
    public float Spring { get; set; } = 35000f;
    /// <summary>Damper rate in newton-seconds per metre.</summary>
    public float Damper { get; set; } = 4500f;
    /// <summary>Drive torque in newton-metres; negative drives backwards.</summary>
    public float MotorTorque { get; set; }
    /// <summary>Brake torque in newton-metres (≥ 0).</summary>
    public float BrakeTorque { get; set; }
    /// <summary>Degrees about the wheel's up; positive turns right.</summary>
    public float SteerAngle { get; set; }
    /// <summary>Scales the grip along the rolling direction.</summary>
    public float ForwardStiffness { get; set; } = 1f;
    /// <summary>Scales the grip across the rolling direction.</summary>
    public float SidewaysStiffness { get; set; } = 1f;
    /// <summary>Wheel mass in kg, for how fast it spins up.</summary>
    public float Mass { get => _mass; set => _mass = Positive(value, _mass, nameof(Mass)); }

    public bool IsGrounded => _grounded;
    /// <summary>Revolutions per minute, positive rolling forwards.</summary>
    public float Rpm => _angularVelocity * 60f / (2f * MathF.PI);
    /// <summary>Current length of the suspension, 0 (compressed) .. SuspensionDistance (extended).</summary>
    public float SuspensionLength => _suspensionLength;
    public Rigidbody? AttachedRigidbody => _body;

    private float Inertia => 0.5f * _mass * _radius * _radius;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>Where to draw the wheel: its centre on the suspension, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        position = t.Position - Axis(t) * _suspensionLength;
        rotation = Quaternion.Normalize(t.Rotation * SteerRotation() * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle));
    }

    private Vector3 Axis(Transform t) => _body != null ? Vector3.Transform(Vector3.UnitY, _body.Transform.Rotation) : t.Up;

    // Positive steer turns the nose toward +X, which is a negative turn about +Y.
    private Quaternion SteerRotation() => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -SteerAngle * MathUtil.Deg2Rad);

    private float Positive(float value, float old, string what)
    {
        if (value > 0f && float.IsFinite(value)) return value;
        Log.Warning($"{this}: {what} {value} must be positive; kept {old}.");
        return old;
    }

    /// <summary>The simulated body this wheel belongs to, or null.</summary>
    internal Rigidbody? ResolveBody()
    {
        if (_body == null || _body.Body == null || _body.Destroyed)
        {
            _body = GameObject.GetComponentInParent<Rigidbody>();
            if (_body == null && !_warnedNoBody)
            {
                _warnedNoBody = true;
                Log.Warning($"{this} has no Rigidbody on its object or a parent; it does nothing.");
            }
        }
        return _body is { Body: not null } ? _body : null;
    }

    /// <summary>First pass: ground ray and suspension force. Loads are summed on the body for the tyre pass.</summary>
    internal void Suspend(PhysicsWorld world, Rigidbody rb, float dt)
    {
        var b = rb.Body!;
        _impulse = Vector3.Zero;
        var mount = Transform.Position;
        var up = (Vector3)JVector.Transform(JVector.UnitY, b.Orientation);
        float reach = _suspensionDistance + _radius;
        _load = 0f;
        if (!world.CastRay(mount, -up, reach, ~0, false, b, out var shape, out var normal, out float distance))
        {
            _grounded = false;
            _suspensionLength = _suspensionDistance;
            _hit = default;
            return;
        }
        _grounded = true;
        var point = mount - up * distance;
        float compression = reach - distance;
        var ground = shape.Owner;
        var relative = rb.GetPointVelocity(point) - GroundVelocity(ground, point);
        float compressionSpeed = -Vector3.Dot(relative, up);
        float spring = Spring * MathF.Min(compression, _suspensionDistance);
        // Past full travel the bump stop takes over, stiff enough that the body does not sink onto the ground.
        if (compression > _suspensionDistance) spring += Spring * 10f * (compression - _suspensionDistance);
        float force = MathF.Max(0f, spring + Damper * compressionSpeed);
        _load = force;
        rb.WheelLoad += force;
        _suspensionLength = Math.Clamp(distance - _radius, 0f, _suspensionDistance);
        _hit.Collider = ground;
        _hit.Point = point;
        _hit.Normal = normal;
        _hit.Force = force;
        Queue(up * (force * dt), point);
    }

    /// <summary>Second pass: drive, brake and cornering forces from slip, capped by the grip circle.</summary>
    internal void Grip(Rigidbody rb, float dt)
    {
        _impulse = Vector3.Zero;
        if (!_grounded)
        {
            SpinFreely(dt);
            return;
        }
        var t = Transform;
        var n = _hit.Normal;
        var forward = Vector3.Transform(Transform.ForwardAxis, t.Rotation * SteerRotation());
        forward -= n * Vector3.Dot(forward, n);
        if (forward.LengthSquared() < 1e-8f) { SpinFreely(dt); return; }
        forward = Vector3.Normalize(forward);
        var side = Vector3.Cross(forward, n);
        var point = _hit.Point;
        var v = rb.GetPointVelocity(point) - GroundVelocity(_hit.Collider, point);
        float vLong = Vector3.Dot(v, forward);
        float vLat = Vector3.Dot(v, side);
        // Share of the body's mass this wheel carries: the force that would stop its slip within the step.
        float share = rb.WheelLoad > 0f ? rb.Mass * (_load / rb.WheelLoad) : 0f;
        float stopLong = -vLong * share / dt;
        float stopLat = -vLat * share / dt;

        float grip = Friction * _load;
        float gripLong = grip * MathF.Max(0f, ForwardStiffness);
        float gripLat = grip * MathF.Max(0f, SidewaysStiffness);

        float drive = MotorTorque / _radius;
        float brakeCap = MathF.Max(0f, BrakeTorque) / _radius + RollingResistance * _load;
        // Brakes and rolling resistance resist motion but never push the car backwards past standstill.
        float longitudinal = drive + Math.Clamp(stopLong - drive, -brakeCap, brakeCap);

        float slipAngle = MathF.Atan2(vLat, MathF.Max(MathF.Abs(vLong), 0.5f));
        float curve = -MathF.Sign(vLat) * gripLat * MathF.Min(MathF.Abs(slipAngle) / PeakSlipAngle, 1f);
        // At low speed the slip angle says little; never push harder than what stops the sideways slide.
        float lateral = MathF.Abs(curve) < MathF.Abs(stopLat) ? curve : stopLat;

        // The grip circle serves cornering first and gives driving and braking what is left, as traction control
        // and anti-lock brakes would: the car keeps steering under full throttle or a hard stop.
        float appliedLat = Math.Clamp(lateral, -gripLat, gripLat);
        float usedLat = gripLat > 0f ? appliedLat / gripLat : 0f;
        float budget = gripLong * MathF.Sqrt(MathF.Max(0f, 1f - usedLat * usedLat));
        float appliedLong = Math.Clamp(longitudinal, -budget, budget);
        bool sliding = appliedLong != longitudinal || appliedLat != lateral;

        UpdateSpin(vLong, longitudinal - appliedLong, sliding, dt);
        _hit.ForwardDir = forward;
        _hit.SidewaysDir = side;
        _hit.ForwardSlip = (_angularVelocity * _radius - vLong) / MathF.Max(MathF.Abs(vLong), 1f);
        _hit.SidewaysSlip = slipAngle;

        // Tyre forces act at the wheel centre rather than the contact patch, which keeps body roll in check.
        Queue((forward * appliedLong + side * appliedLat) * dt, point + n * _radius);
    }

    private void Queue(Vector3 impulse, Vector3 point)
    {
        _impulse = impulse;
        _impulsePoint = point;
    }

    /// <summary>Applies the queued impulse to the body and its reaction to a dynamic ground.</summary>
    internal void ApplyQueued(Rigidbody rb)
    {
        if (_impulse == Vector3.Zero) return;
        rb.Body!.ApplyImpulse(_impulse, _impulsePoint, false);
        if (_grounded) PushGround(_hit.Collider, -_impulse, _hit.Point);
        _impulse = Vector3.Zero;
    }

    private void UpdateSpin(float vLong, float excess, bool sliding, float dt)
    {
        float rolling = vLong / _radius;
        if (!sliding) _angularVelocity = rolling;
        else if (BrakeTorque > MathF.Abs(MotorTorque)) _angularVelocity = 0f;
        else
        {
            // The drive force the ground could not take spins the wheel up past rolling speed.
            _angularVelocity += excess * _radius / Inertia * dt;
            if (MathF.Sign(_angularVelocity - rolling) != MathF.Sign(excess)) _angularVelocity = rolling;
        }
        Advance(dt);
    }

    private void SpinFreely(float dt)
    {
        float torque = MotorTorque;
        float brake = MathF.Max(0f, BrakeTorque);
        float w = _angularVelocity + torque / Inertia * dt;
        float stop = brake / Inertia * dt;
        w = MathF.Abs(w) <= stop ? 0f : w - MathF.Sign(w) * stop;
        _angularVelocity = w * 0.995f;
        Advance(dt);
    }

    private void Advance(float dt)
    {
        // Rolling forward turns the top of the wheel toward −Z: a negative turn about the axle (+X).
        _spinAngle = MathUtil.WrapSigned((_spinAngle - _angularVelocity * dt) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;
    }

    internal void ClearGround()
    {
        _grounded = false;
        _load = 0f;
        _suspensionLength = _suspensionDistance;
        _hit = default;
    }

    private static Vector3 GroundVelocity(Collider ground, Vector3 point) =>
        ground.Attached is { Body: not null } rb && ground.InWorld && ground.Body == rb.Body ? rb.GetPointVelocity(point) : Vector3.Zero;

    private static void PushGround(Collider ground, Vector3 impulse, Vector3 point)
    {
        if (ground.Attached is { IsSimulatedDynamic: true } rb && ground.Body == rb.Body) rb.Body!.ApplyImpulse(impulse, point, false);
    }

    internal override void OnAttached() => GameObject.Engine.Physics.AddWheel(this);
    internal override void OnDetached() => GameObject.Engine.Physics.RemoveWheel(this);
}
