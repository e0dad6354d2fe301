/*
 * Holds a body's settings and velocity, and steers its solver body through each step. While Body
 * is null the properties work from the fields and the transform; once PhysicsWorld2D has created
 * it, they read the solver's live state. Changes to type, mass or constraints ask the world for a
 * rebuild, while moves and velocities go straight to the body. BeforeStep turns gravity and a
 * queued move into a velocity, the solver runs, and AfterStep corrects the position and restores
 * the velocity, so the two must run as a pair around the solver step.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Engine;

/// <summary>
/// A body in the 2D world (the XY plane). The object's transform X, Y and Z rotation follow it after each step;
/// moving the transform from a script teleports it.
/// </summary>
public sealed class Rigidbody2D : Component, IPhysicsBody<Collider2D>
{
    // Fastest a MovePosition drag may go, so one step never carries a body through a wall.
    private const float MaxDragSpeed = 40f;

    private RigidbodyType2D _bodyType;
    private RigidbodyConstraints2D _constraints;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    /// <summary>
    /// The last velocity set or stored. It answers reads while there is no body and is handed to
    /// the body by AdoptStoredVelocity.
    /// </summary>
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _moveQueued;
    private Vector2 _moveTarget;
    /// <summary>
    /// Set in BeforeStep when a move replaces the velocity; AfterStep then puts _savedVelocity
    /// back.
    /// </summary>
    private bool _restoreVelocity;
    private Vector2 _savedVelocity;
    private bool _snapToTarget;

    internal Body? Body;
    internal readonly List<Collider2D> Colliders = new(2);
    internal bool NeedsRebuild;
    /// <summary>
    /// The transform version the solver body already matches. Any other version makes
    /// SyncTransforms treat the transform as moved by a script.
    /// </summary>
    internal int WrittenVersion = -1;
    /// <summary>
    /// Absolute X and Y scale the fixtures were built at; SyncTransforms asks for a rebuild when
    /// the transform's scale differs.
    /// </summary>
    internal Vector2 BuiltScale;
    /// <summary>The coordinates a position freeze holds.</summary>
    internal Vector2 FrozenAt;
    internal nkast.Aether.Physics2D.Dynamics.Joints.Joint? AxisJoint;

    bool IPhysicsBody<Collider2D>.InWorld => Body != null;
    bool IPhysicsBody<Collider2D>.NeedsRebuild { get => NeedsRebuild; set => NeedsRebuild = value; }
    List<Collider2D> IPhysicsBody<Collider2D>.Colliders => Colliders;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { if (_bodyType != value) { _bodyType = value; Changed(); } }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            // A new freeze holds the body where it is now, not where an earlier freeze or teleport
            // left it.
            FrozenAt = Position;
            Changed();
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!BodyMass.IsUsable(this, value, _mass)) return;
            _mass = value;
            Changed();
        }
    }

    /// <summary>How strongly <see cref="Physics2D.Gravity"/> pulls this body.</summary>
    public float GravityScale { get => _gravityScale; set => _gravityScale = float.IsFinite(value) ? value : 1f; }

    public Vector2 Position
    {
        get
        {
            if (Body != null) return new Vector2(Body.Position.X, Body.Position.Y);
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (!float.IsFinite(value.X + value.Y)) return;
            var p = Transform.Position;
            Transform.Position = new Vector3(value, p.Z);
            Teleported();
        }
    }

    /// <summary>Degrees about Z.</summary>
    public float Rotation
    {
        get => (Body != null ? Body.Rotation : PhysicsWorld2D.AngleOf(Transform.Rotation)) * MathUtil.Rad2Deg;
        set
        {
            if (!float.IsFinite(value)) return;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
            Teleported();
        }
    }

    /// <summary>Puts the body where its transform now is, at once, so reads before the next step agree.</summary>
    private void Teleported()
    {
        // Without a body the transform alone holds the position, and CreateBody reads it from
        // there.
        if (Body == null) return;
        var t = Transform;
        var p = t.Position;
        Body.SetTransform(new AVec(p.X, p.Y), PhysicsWorld2D.AngleOf(t.Rotation));
        // The freeze point moves along; otherwise AfterStep would pull a frozen axis back to its
        // old coordinate.
        FrozenAt = new Vector2(p.X, p.Y);
        // The body already matches this version, so SyncTransforms need not apply the move again.
        WrittenVersion = t.Version;
    }

    public Vector2 Velocity
    {
        get => Body != null ? new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y) : _velocity;
        set
        {
            if (!float.IsFinite(value.X + value.Y)) return;
            _velocity = value;
            // A static body takes no velocity, but the field above keeps the value for a later
            // rebuild as a moving type.
            if (Body != null && Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) Body.LinearVelocity = new AVec(value.X, value.Y);
        }
    }

    /// <summary>Degrees per second about Z.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * MathUtil.Rad2Deg : _angularVelocity;
        set
        {
            if (!float.IsFinite(value)) return;
            _angularVelocity = value;
            if (Body != null && Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && !Body.FixedRotation)
                Body.AngularVelocity = value * MathUtil.Deg2Rad;
        }
    }

    /// <summary>
    /// True for a dynamic body frozen on both axes. One frozen axis is not enough, hence the
    /// comparison with the whole FreezePosition mask.
    /// </summary>
    internal bool PositionLocked => _bodyType == RigidbodyType2D.Dynamic
        && (_constraints & RigidbodyConstraints2D.FreezePosition) == RigidbodyConstraints2D.FreezePosition;

    /// <summary>
    /// A position-locked dynamic body is simulated as kinematic, so contacts and gravity cannot
    /// move it, yet it can still turn by its angular velocity.
    /// </summary>
    internal BodyType SimulatedType => _bodyType switch
    {
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => PositionLocked ? nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic : nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>
    /// Kinematic: arrives exactly at the next step. Dynamic: moves toward it at the speed that would get there in
    /// one step, so walls and other bodies stop it.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X + position.Y))
        {
            Log.Warning($"{this}: ignored a non-finite move target {position}.");
            return;
        }
        // Only one target is kept, so the last call before a step wins.
        _moveQueued = true;
        _moveTarget = position;
    }

    /// <summary>True while one of this body's colliders touches or overlaps <paramref name="other"/>.</summary>
    public bool IsTouching(Collider2D other) => GameObject.Engine.Physics2D.IsTouching(this, other);

    private void Changed()
    {
        // Properties may be set before the component has an object or a body; then only the fields
        // change, and the body picks them up when it is built.
        if (GameObject != null && Body != null) GameObject.Engine.Physics2D.MarkRebuild(this);
    }

    /// <summary>
    /// Counterpart of StoreVelocity: that one saves the velocity when a body is removed, this one
    /// hands it to the rebuilt body. Stored spin is in degrees, the solver's in radians.
    /// </summary>
    internal void AdoptStoredVelocity()
    {
        if (Body == null || Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
        Body.LinearVelocity = new AVec(_velocity.X, _velocity.Y);
        if (!Body.FixedRotation) Body.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
    }

    internal void StoreVelocity()
    {
        if (Body == null) return;
        _velocity = new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        _angularVelocity = Body.AngularVelocity * MathUtil.Rad2Deg;
    }

    internal void BeforeStep(Vector2 gravity, float dt)
    {
        var b = Body!;
        _restoreVelocity = _snapToTarget = false;
        var type = b.BodyType;
        // Drops the queued move too, so it cannot fire later if the body becomes movable.
        if (type == nkast.Aether.Physics2D.Dynamics.BodyType.Static) { _moveQueued = false; return; }
        var v = new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y);
        // The solver world is created with zero gravity, so this is where it acts. Gravity (0,
        // -10) with scale 2 and dt 0.02 adds -0.4 to the Y velocity.
        if (type == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && gravity != Vector2.Zero) v += gravity * (_gravityScale * dt);
        if (_moveQueued && !PositionLocked)
        {
            _moveQueued = false;
            _restoreVelocity = true;
            // Saved with this step's gravity included, so a dragged body goes on falling at the
            // right speed once the move ends.
            _savedVelocity = v;
            // The speed that covers the gap in one step. With dt 0.02, a target 0.1 away gives 5;
            // one 2 away gives 100, which a dynamic body has cut to 40, covering 0.8 this step.
            var toward = (_moveTarget - Position) / dt;
            if (type == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic) _snapToTarget = true;
            else if (toward.Length() > MaxDragSpeed) toward = Vector2.Normalize(toward) * MaxDragSpeed;
            v = toward;
        }
        // Also discards a move queued on a position-locked body, which the branch above passes
        // over.
        _moveQueued = false;
        v = FreezeAxes(v);
        b.LinearVelocity = new AVec(v.X, v.Y);
    }

    internal void AfterStep()
    {
        var b = Body!;
        if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
        if (_snapToTarget)
        {
            // Placing the body outright removes any rounding error from the velocity, while frozen
            // axes keep their held coordinate. WriteTransforms copies the position to the
            // transform afterwards.
            var target = FreezePoint(_moveTarget);
            b.SetTransform(new AVec(target.X, target.Y), b.Rotation);
        }
        else if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            // The solver may leave a hair of drift on a frozen axis; put it back exactly.
            var p = Position;
            var held = FreezePoint(p);
            if (held != p) b.SetTransform(new AVec(held.X, held.Y), b.Rotation);
        }
        if (_restoreVelocity)
        {
            // The saved velocity was taken before the axes were frozen in BeforeStep, so the
            // freeze is applied again here.
            var v = FreezeAxes(_savedVelocity);
            b.LinearVelocity = new AVec(v.X, v.Y);
        }
        _restoreVelocity = _snapToTarget = false;
    }

    /// <summary>
    /// Works on a copy: the caller must use the returned vector. With X frozen, (3, 4) becomes (0,
    /// 4).
    /// </summary>
    private Vector2 FreezeAxes(Vector2 v)
    {
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        return v;
    }

    /// <summary>
    /// Replaces frozen coordinates with those in FrozenAt and leaves free ones alone. With Y frozen
    /// at 2, (5, 2.001) becomes (5, 2).
    /// </summary>
    private Vector2 FreezePoint(Vector2 p)
    {
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = FrozenAt.X;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = FrozenAt.Y;
        return p;
    }

    /// <summary>
    /// Attaching, detaching, enabling and disabling leave the same mark; the body itself is created
    /// or removed when the world next reconciles.
    /// </summary>
    internal override void OnAttached() => GameObject.Engine.Physics2D.MarkDirty(this);
    internal override void OnDetached() => GameObject.Engine.Physics2D.MarkDirty(this);
    protected override void OnEnable() => GameObject.Engine.Physics2D.MarkDirty(this);
    protected override void OnDisable() => GameObject.Engine.Physics2D.MarkDirty(this);
}
