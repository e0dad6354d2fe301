using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Curbside.Engine;

/// <summary>
/// A simulated body. Its colliders (on this object and its children) give it shape; the object's transform is
/// written from the body after each step, and moving the transform from a script teleports the body.
/// A kinematic or fully frozen body stays exactly where it is put and is never pushed.
/// </summary>
public sealed class Rigidbody : Component, IPhysicsBody<Collider>
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _explicitCenterOfMass;
    private Vector3 _centerOfMass;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity, _angularVelocity;
    // Pushes gathered since the last step: forces act over the step, the rest are direct velocity changes.
    private Vector3 _force, _torque, _linearImpulse, _angularImpulse, _deltaV, _deltaW;
    private bool _moveQueued, _rotateQueued;
    private Vector3 _moveTarget;
    private Quaternion _rotateTarget;
    private bool _restoreVelocity;
    private Vector3 _savedVelocity, _savedAngularVelocity;

    internal JBody? Body;
    internal readonly List<Collider> Colliders = new(2);
    internal bool NeedsRebuild;
    internal int WrittenVersion = -1;
    internal Vector3 BuiltScale;
    /// <summary>Sum of the wheel loads carried this step, for sharing tyre grip by load.</summary>
    internal float WheelLoad;

    bool IPhysicsBody<Collider>.InWorld => Body != null;
    bool IPhysicsBody<Collider>.NeedsRebuild { get => NeedsRebuild; set => NeedsRebuild = value; }
    List<Collider> IPhysicsBody<Collider>.Colliders => Colliders;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!BodyMass.IsUsable(this, value, _mass)) return;
            _mass = value;
            if (Body != null) GameObject.Engine.Physics.UpdateMass(this);
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; ApplyMotion(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; ApplyMotion(); }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); ApplyMotion(); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); ApplyMotion(); }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; ApplyMotion(); }
    }

    /// <summary>Centre of mass in the object's local frame; found from the colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _explicitCenterOfMass = true;
            if (_centerOfMass == value) return;
            _centerOfMass = value;
            if (Body != null) GameObject.Engine.Physics.MarkRebuild(this);
        }
    }

    internal bool ExplicitCenterOfMass => _explicitCenterOfMass;
    internal void SetAutoCenterOfMass(Vector3 com) => _centerOfMass = com;

    internal bool IsFrozen => (_constraints & RigidbodyConstraints.FreezeAll) == RigidbodyConstraints.FreezeAll;
    /// <summary>True when the simulation moves this body by forces and contacts.</summary>
    internal bool IsSimulatedDynamic => Body != null && !_isKinematic && !IsFrozen;

    public Vector3 Velocity
    {
        get => Body != null ? (Vector3)Body.Velocity : _velocity;
        set
        {
            if (_isKinematic || IsFrozen) return;
            if (Body != null) Body.Velocity = value;
            else _velocity = value;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? (Vector3)Body.AngularVelocity : _angularVelocity;
        set
        {
            if (_isKinematic || IsFrozen) return;
            if (Body != null) Body.AngularVelocity = value;
            else _angularVelocity = value;
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Body != null ? (Vector3)Body.Position : Transform.Position + Vector3.Transform(_centerOfMass, Transform.Rotation);

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    public bool IsSleeping => Body != null && !Body.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Valid(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Impulse: _linearImpulse += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.VelocityChange: _deltaV += force; break;
        }
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(localForce), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Valid(force) || !Valid(worldPoint)) return;
        AddForce(force, mode);
        var torque = Vector3.Cross(worldPoint - WorldCenterOfMass, force);
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.Acceleration: _torque += torque * _mass; break;
            case ForceMode.VelocityChange: _angularImpulse += torque * _mass; break;
        }
    }

    /// <summary>Torque in world axes; the acceleration and velocity-change modes ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Valid(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.Acceleration: _deltaW += torque * GameTime.FixedStep; break;
            case ForceMode.VelocityChange: _deltaW += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(localTorque), mode);

    /// <summary>Moves the body to <paramref name="position"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Valid(position)) return;
        _moveQueued = true;
        _moveTarget = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) || rotation.LengthSquared() < 1e-12f) return;
        _rotateQueued = true;
        _rotateTarget = Quaternion.Normalize(rotation);
    }

    /// <summary>World velocity of a point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body == null) return _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);
        return (Vector3)Body.Velocity + Vector3.Cross(Body.AngularVelocity, worldPoint - (Vector3)Body.Position);
    }

    public void Sleep() => Body?.SetActivationState(false);
    public void WakeUp() => Body?.SetActivationState(true);

    private bool Valid(Vector3 v)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Log.Warning($"{this}: ignored a non-finite vector {v}.");
        return false;
    }

    /// <summary>Brings the simulated body in line with the settings.</summary>
    internal void ApplyMotion()
    {
        var b = Body;
        if (b == null) return;
        bool still = _isKinematic || IsFrozen;
        var type = still ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != type)
        {
            b.MotionType = type;
            if (still) { b.Velocity = JVector.Zero; b.AngularVelocity = JVector.Zero; }
        }
        b.AllowedMotion = IsFrozen ? MotionAxes.None : AxesFor(_constraints);
        b.AffectedByGravity = _useGravity;
        b.Damping = (StepDamping(_drag), StepDamping(_angularDrag));
    }

    private static float StepDamping(float perSecond) => perSecond * GameTime.FixedStep / (1f + perSecond * GameTime.FixedStep);

    private static MotionAxes AxesFor(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Hands velocities set before the body existed to the new body.</summary>
    internal void AdoptStoredVelocity()
    {
        if (Body == null || _isKinematic || IsFrozen) return;
        Body.Velocity = _velocity;
        Body.AngularVelocity = _angularVelocity;
    }

    /// <summary>Keeps the last velocities when the body leaves the simulation.</summary>
    internal void StoreVelocity()
    {
        if (Body == null) return;
        _velocity = Body.Velocity;
        _angularVelocity = Body.AngularVelocity;
    }

    /// <summary>Turns gathered pushes and queued moves into velocities for the coming step.</summary>
    internal void BeforeStep(float dt)
    {
        var b = Body!;
        bool still = _isKinematic || IsFrozen;
        if (!still)
        {
            var dv = (_linearImpulse + _force * dt) / _mass + _deltaV;
            var angular = _angularImpulse + _torque * dt;
            var dw = (Vector3)JVector.Transform(angular, b.Data.InverseInertiaWorld) + _deltaW;
            if (dv != Vector3.Zero) b.Velocity = (Vector3)b.Velocity + dv;
            if (dw != Vector3.Zero) b.AngularVelocity = (Vector3)b.AngularVelocity + dw;
        }
        _force = _torque = _linearImpulse = _angularImpulse = _deltaV = _deltaW = Vector3.Zero;

        _restoreVelocity = false;
        if (!_moveQueued && !_rotateQueued) return;
        if (IsFrozen) { _moveQueued = _rotateQueued = false; return; }
        _restoreVelocity = true;
        _savedVelocity = b.Velocity;
        _savedAngularVelocity = b.AngularVelocity;
        var rot = (Quaternion)b.Orientation;
        // A turn alone keeps the object where it stands, even when the centre of mass is off its origin.
        if (!_moveQueued) _moveTarget = (Vector3)b.Position - Vector3.Transform(_centerOfMass, rot);
        if (_rotateQueued)
        {
            // Angular velocity that turns the current orientation into the target in one step.
            var delta = Quaternion.Normalize(_rotateTarget * Quaternion.Inverse(rot));
            if (delta.W < 0) delta = Quaternion.Negate(delta);
            float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
            float angle = 2f * MathF.Atan2(sinHalf, delta.W);
            var axis = sinHalf > 1e-7f ? new Vector3(delta.X, delta.Y, delta.Z) / sinHalf : Vector3.UnitY;
            b.AngularVelocity = axis * (angle / dt);
            rot = _rotateTarget;
        }
        else b.AngularVelocity = JVector.Zero;
        var targetCom = _moveTarget + Vector3.Transform(_centerOfMass, rot);
        b.Velocity = (targetCom - (Vector3)b.Position) / dt;
        _moveQueued = _rotateQueued = false;
    }

    /// <summary>A move lasts one step: the body then goes on with the velocity it had before.</summary>
    internal void AfterStep()
    {
        if (!_restoreVelocity) return;
        _restoreVelocity = false;
        var b = Body!;
        if (_isKinematic || IsFrozen) { b.Velocity = JVector.Zero; b.AngularVelocity = JVector.Zero; }
        else { b.Velocity = _savedVelocity; b.AngularVelocity = _savedAngularVelocity; }
    }

    internal override void OnAttached() => GameObject.Engine.Physics.MarkDirty(this);
    internal override void OnDetached() => GameObject.Engine.Physics.MarkDirty(this);
    protected override void OnEnable() => GameObject.Engine.Physics.MarkDirty(this);
    protected override void OnDisable() => GameObject.Engine.Physics.MarkDirty(this);
}
