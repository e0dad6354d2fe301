/*
 * Owns the Jitter2 world and keeps it in agreement with the game's transforms. A transform whose
 * version differs from the recorded one was moved outside the solver, so its pose is copied into
 * the library before a step or a raycast. After the step, awake bodies are copied back and the new
 * version is recorded, so that write is not taken for a script move. Pose changes are applied in
 * place, while scale changes go through the structure queue and rebuild the shapes.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Curbside.Engine;

/// <summary>
/// 3D physics over Jitter2. Each fixed step: structure changes (colliders and bodies switched on or off), script
/// moves of transforms, queued pushes, wheels, one deterministic single-threaded solver step, transforms written
/// back, then trigger overlaps. Contact calls are buffered and made by <see cref="DispatchContacts"/>.
/// </summary>
public sealed partial class PhysicsWorld : IStepSystem
{
    private static bool _warmedUp;
    private readonly World _world;
    private bool _disposed;

    public PhysicsWorld(GameEngine engine)
    {
        Engine = engine;
        if (!_warmedUp)
        {
            // The flag is static, so later worlds in the process skip the warm-up.
            _warmedUp = true;
            WarmUp();
        }
        _world = CreateWorld();
        Presize(_world);
        // Set after the presizing step, whose throwaway boxes are plain library shapes with no
        // collider behind them.
        _world.BroadPhaseFilter = new TriggerPairFilter();
        _structure = new(CreateBody, RemoveBody, RebuildShapes, AddStatic, RemoveCollider, Park, Unpark);
        _onBeginCollide = OnBeginCollide;
        // The filter delegates are made once here; passing the methods directly would allocate on
        // each cast.
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        _contacts = new(engine, new Collision(), capacity: 64,
            onTriggerEnter: static (c, other) => c.CallOnTriggerEnter(other),
            onTriggerExit: static (c, other) => c.CallOnTriggerExit(other),
            onCollisionEnter: static (c, collision) => c.CallOnCollisionEnter(collision));
    }

    internal GameEngine Engine { get; }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    private static World CreateWorld() => new()
    {
        SolveMode = SolveMode.Deterministic,
        Gravity = new JVector(0f, -9.81f, 0f),
    };

    public void Step(float dt)
    {
        if (_disposed) return;
        Reconcile();
        SyncTransforms();
        SyncJoints();
        // Runs after the sync because a queued move is measured from the body's current pose, and
        // before the wheels so they work with the pushed velocities.
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(dt);
        SimulateWheels(dt);
        _world.Step(dt, multiThread: false);
        _begun.Clear();
        WriteTransforms();
        FindTriggerOverlaps();
    }

    private void SyncTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var t = rb.Transform;
            if (t.Version == rb.WrittenVersion) continue;
            // Scale is built into the shapes, so a new one needs a rebuild, which also places the
            // body and records the version. Signs are dropped: going from (1, 1, 1) to (-1, 1, 1)
            // only moves the body.
            if (Vector3.Abs(t.LossyScale) != rb.BuiltScale) { MarkRebuild(rb); continue; }
            PlaceBody(rb);
        }
        for (int i = 0; i < _statics.Count; i++)
        {
            var c = _statics[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            // ShapeDirty makes Park refuse this collider, so a resized trigger is not kept with
            // its old shape. The synced version stays stale until AddStatic builds it again.
            if (c.WorldScale != c.BuiltScale) { c.ShapeDirty = true; MarkDirty(c); continue; }
            var b = c.Body!;
            b.Position = c.WorldCenter;
            b.Orientation = t.Rotation;
            c.SyncedVersion = t.Version;
        }
        // Scale changes found above rebuild shapes before the step.
        Reconcile();
    }

    /// <summary>
    /// The library positions a body by its centre of mass, the transform by its origin. An
    /// unrotated object at (10, 0, 0) with its centre at (0, -0.5, 0) gives a body at (10, -0.5,
    /// 0). Velocity is left as it was.
    /// </summary>
    private void PlaceBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var rot = t.Rotation;
        var b = rb.Body!;
        b.Position = t.Position + Vector3.Transform(rb.CenterOfMass, rot);
        b.Orientation = rot;
        rb.WrittenVersion = t.Version;
    }

    private void WriteTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            // Comes before the sleep test, so a body that fell asleep during a queued move still
            // gets its earlier velocity back.
            rb.AfterStep();
            var b = rb.Body!;
            if (!b.IsActive) continue;
            var rot = (Quaternion)b.Orientation;
            var t = rb.Transform;
            // The reverse of PlaceBody: the rotated centre offset is taken off again to find the
            // object's origin.
            t.SetPositionAndRotation((Vector3)b.Position - Vector3.Transform(rb.CenterOfMass, rot), rot);
            rb.WrittenVersion = t.Version;
        }
    }

    /// <summary>
    /// Step, Reconcile and Raycast test the flag and do nothing once it is set; a second Dispose
    /// returns at once.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
    }

    /// <summary>
    /// Grows the world's contact tables before the first real step: pairs of touching boxes far below the scene
    /// are stepped once and taken out again, so the first contacts of a level find room and allocate nothing.
    /// </summary>
    private static void Presize(World world)
    {
        const int pairs = 64;
        var bodies = new JBody[pairs * 2];
        for (int i = 0; i < bodies.Length; i++)
        {
            var b = world.CreateRigidBody();
            // Integer division puts bodies 0 and 1 at x = 0, bodies 2 and 3 at x = 3. Within a
            // pair the unit boxes are 0.5 apart in z and overlap; neighbouring pairs have a gap of
            // 2, so 64 separate pairs touch.
            b.Position = new JVector(i / 2 * 3f, -10_000f, i % 2 * 0.5f);
            b.AddShape(new BoxShape(1f));
            bodies[i] = b;
        }
        world.Step(GameTime.FixedStep, multiThread: false);
        foreach (var b in bodies) world.Remove(b);
        // Steps again with the boxes gone, so what remains of their contacts is dealt with here
        // and not in the first game step.
        world.Step(GameTime.FixedStep, multiThread: false);
    }

    /// <summary>Runs a small scene once per process so the first real steps do not pay for compiling the solver.</summary>
    private static void WarmUp()
    {
        using var world = CreateWorld();
        var ground = world.CreateRigidBody();
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.AddShape(new BoxShape(20f, 1f, 20f));
        ground.MotionType = MotionType.Static;
        JBody? first = null;
        for (int i = 0; i < 4; i++)
        {
            var b = world.CreateRigidBody();
            first ??= b;
            // The ground's top is at y = 0 and the lowest box's underside at 0.1, with gaps of 0.1
            // between bodies, so they fall into contact. Boxes and spheres alternate to exercise
            // both kinds of shape.
            b.Position = new JVector(i * 0.3f, 0.6f + i * 1.1f, 0f);
            b.AddShape(i % 2 == 0 ? new BoxShape(1f) : new TransformedShape(new SphereShape(0.5f), JVector.Zero));
            b.SetMassInertia(1f + i);
            b.BeginCollide += static _ => { };
        }
        var hits = new List<IDynamicTreeProxy>();
        for (int s = 0; s < 60; s++)
        {
            world.Step(GameTime.FixedStep, multiThread: false);
            // The results of this ray, the box query and the overlap test are thrown away; running
            // them is what gets their code compiled.
            world.DynamicTree.RayCast(new JVector(0f, 5f, 0f), -JVector.UnitY, 10f, null, null, out _, out _, out _);
            hits.Clear();
            var box = ground.Shapes[0].WorldBoundingBox;
            world.DynamicTree.Query(hits, box);
            var a = ground.Shapes[0];
            var other = first!;
            JQuaternion qa = ground.Orientation, qb = other.Orientation;
            JVector pa = ground.Position, pb = other.Position;
            NarrowPhase.Overlap(a, other.Shapes[0], qa, qb, pa, pb);
        }
    }
}
