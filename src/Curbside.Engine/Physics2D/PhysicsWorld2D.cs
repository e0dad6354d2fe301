using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Engine;

/// <summary>
/// 2D physics over Aether.Physics2D, in the XY plane. Each fixed step: structure changes, script moves of
/// transforms, moves and gravity as velocities, one solver step, transforms written back, then new contacts and
/// trigger overlaps. Queries and trigger overlaps use the true box sizes, not the solver's inset polygons.
/// </summary>
public sealed partial class PhysicsWorld2D : IStepSystem
{
    private static bool _warmedUp;
    private readonly World _world;
    private readonly Body _anchor;
    private bool _disposed;

    public PhysicsWorld2D(GameEngine engine)
    {
        Engine = engine;
        if (!_warmedUp)
        {
            _warmedUp = true;
            WarmUp();
        }
        _world = new World(AVec.Zero);
        _anchor = _world.CreateBody(AVec.Zero, 0f, BodyType.Static);
        _structure = new(CreateBody, RemoveBody, RebuildFixtures, AddStatic, RemoveCollider);
        _queryFixture = CollectFixture;
        _contacts = new(engine, new Collision2D(), capacity: 32,
            onTriggerEnter: static (c, other) => c.CallOnTriggerEnter2D(other),
            onTriggerExit: static (c, other) => c.CallOnTriggerExit2D(other),
            onCollisionEnter: static (c, collision) => c.CallOnCollisionEnter2D(collision));
    }

    internal GameEngine Engine { get; }

    /// <summary>World gravity, scaled per body by GravityScale; zero by default.</summary>
    public Vector2 Gravity { get; set; }

    public void Step(float dt)
    {
        if (_disposed) return;
        Reconcile();
        SyncTransforms();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(Gravity, dt);
        _world.Step(dt);
        WriteTransforms();
        FindContacts();
        FindTriggerOverlaps();
    }

    /// <summary>Z rotation of a quaternion that turns only about Z, in radians.</summary>
    internal static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    private void SyncTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var t = rb.Transform;
            if (t.Version == rb.WrittenVersion) continue;
            var scale = Xy(Vector3.Abs(t.LossyScale));
            if (scale != rb.BuiltScale) { MarkRebuild(rb); continue; }
            var p = Xy(t.Position);
            rb.Body!.SetTransform(new AVec(p.X, p.Y), AngleOf(t.Rotation));
            rb.FrozenAt = p;
            rb.WrittenVersion = t.Version;
        }
        for (int i = 0; i < _statics.Count; i++)
        {
            var c = _statics[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            if (c.WorldScale != c.BuiltScale) { c.ShapeDirty = true; MarkDirty(c); continue; }
            var p = c.WorldCenter;
            c.Body!.SetTransform(new AVec(p.X, p.Y), c.WorldAngle);
            c.SyncedVersion = t.Version;
        }
        Reconcile();
    }

    private void WriteTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.AfterStep();
            var b = rb.Body!;
            if (b.BodyType == BodyType.Static || !b.Awake) continue;
            var t = rb.Transform;
            var p = t.Position;
            t.SetPositionAndRotation(new Vector3(b.Position.X, b.Position.Y, p.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b.Rotation));
            rb.WrittenVersion = t.Version;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Clear();
    }

    /// <summary>Runs a tiny scene once per process so the first real steps do not pay for compiling the solver.</summary>
    private static void WarmUp()
    {
        var world = new World(AVec.Zero);
        var wall = world.CreateBody(new AVec(3f, 0f), 0f, BodyType.Static);
        wall.CreateRectangle(1f, 4f, 1f, AVec.Zero);
        var block = world.CreateBody(AVec.Zero, 0f, BodyType.Dynamic);
        block.CreateRectangle(1f, 1f, 1f, AVec.Zero);
        block.FixedRotation = true;
        block.IsBullet = true;
        for (int i = 0; i < 30; i++)
        {
            block.LinearVelocity = new AVec(10f, 0f);
            world.Step(GameTime.FixedStep);
            world.QueryAABB(static _ => true, new nkast.Aether.Physics2D.Collision.AABB(new AVec(-5f, -5f), new AVec(5f, 5f)));
        }
        world.Clear();
    }
}
