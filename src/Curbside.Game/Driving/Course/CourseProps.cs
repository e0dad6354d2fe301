using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Props;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// Builds the props a level file places: barrier arms that lift as the car comes, hurdles that swing across the
/// way, mine fields, walls with a warning sign, and turning advertising discs.
/// </summary>
public static class CourseProps
{
    /// <summary>How far before a gate or hurdle the car sets it moving.</summary>
    public const float WakeDistance = 14f;
    public const float ArmHeight = 0.95f;

    private static readonly Material Arm = new(Color.White, TextureNames.RedStripes) { TextureScale = new Vector2(6, 1) };
    private static readonly Material Post = new(Color.Rgb(70, 76, 86));
    private static readonly Material MineCase = new(Color.Rgb(30, 30, 34));
    private static readonly Material MineLamp = new(Color.Rgb(255, 60, 40)) { Unlit = true };
    private static readonly Material SignFace = new(Color.Rgb(255, 206, 40)) { Unlit = true };
    private static readonly Material SignMark = new(Color.Rgb(20, 20, 24)) { Unlit = true };
    private static readonly Material Disc = new(Color.White, TextureNames.Checker) { TextureScale = new Vector2(2, 2) };

    private static readonly AnimationClip Lift = new(
    [
        new Keyframe(0f, Vector3.Zero, Vector3.Zero, Vector3.One),
        new Keyframe(1f, Vector3.Zero, new Vector3(0, 0, 80), Vector3.One),
    ], loop: false);

    public static void Build(LevelData level, Transform root)
    {
        if (level.Props.Count == 0) return;
        var props = new GameObject("Props", root).Transform;
        foreach (var prop in level.Props)
        {
            switch (prop.Kind)
            {
                case PropKind.Gate: BuildGate(props, prop.Box); break;
                case PropKind.Hurdle: BuildHurdle(props, prop.Box); break;
                case PropKind.Mines: BuildMines(props, prop.Box); break;
                case PropKind.SignWall: BuildSign(props, prop.Box); break;
                default: BuildSpinner(props, prop.Box); break;
            }
        }
        // The mines' dark casings keep their colour whatever else shares the look.
        props.GameObject.AddComponent<LevelPlaneBlack>().material = MineCase;
    }

    private static GameObject Holder(Transform root, string name, LevelBox b)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = new Vector3(b.X, 0, b.Z);
        go.Transform.LocalRotation = CourseBuilder.Yaw(b.Yaw);
        return go;
    }

    /// <summary>A volume over the way before the prop, the length of the wake distance.</summary>
    private static GameObject Approach(Transform frame, float width)
    {
        var go = new GameObject("Approach", frame);
        // The car comes along the prop's yaw, that is along −Z in its frame: the approach lies at +Z.
        go.Transform.LocalPosition = new Vector3(0, 1f, WakeDistance / 2);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width + 2f, 2f, WakeDistance);
        return go;
    }

    private static void Posts(Transform frame, float width)
    {
        foreach (float x in (ReadOnlySpan<float>)[-width / 2 - 0.2f, width / 2 + 0.2f])
            Primitive.Create(frame, "Post", PrimitiveMesh.Cube, Post, new Vector3(x, 0.6f, 0), new Vector3(0.3f, 1.2f, 0.3f));
    }

    /// <summary>A striped arm across the way that lifts as the car comes; it only looks the part and stops nobody.</summary>
    private static void BuildGate(Transform root, LevelBox b)
    {
        var gate = Holder(root, "Gate", b);
        Posts(gate.Transform, b.Width);
        var pivot = Pivot(gate.Transform, "Arm", new Vector3(-b.Width / 2, ArmHeight, 0));
        Primitive.Create(pivot.Transform, "Bar", PrimitiveMesh.Cube, Arm, new Vector3(b.Width / 2, 0, 0), new Vector3(b.Width, 0.14f, 0.14f));
        var animator = pivot.AddComponent<Animator>();
        animator.Clip = Lift;
        animator.Enabled = false;
        Approach(gate.Transform, b.Width).AddComponent<BarrierTrigger>().AnimCubes = animator;
    }

    /// <summary>A striped arm that, once a car comes near, swings aside and back across the way for as long as the level runs.</summary>
    private static void BuildHurdle(Transform root, LevelBox b)
    {
        var hurdle = Holder(root, "Hurdle", b);
        Posts(hurdle.Transform, b.Width);
        var pivot = Pivot(hurdle.Transform, "HurdleArm", new Vector3(-b.Width / 2, 0, 0));
        pivot.Tag = Tags.Hurdle;
        Primitive.Create(pivot.Transform, "Bar", PrimitiveMesh.Cube, Arm, new Vector3(b.Width / 2, ArmHeight, 0), new Vector3(b.Width, 0.22f, 0.22f));
        var bar = pivot.AddComponent<BoxCollider>();
        bar.Size = new Vector3(b.Width, 0.5f, 0.3f);
        bar.Center = new Vector3(b.Width / 2, ArmHeight, 0);
        var animator = pivot.AddComponent<Animator>();
        animator.Clip = HurdleTiming.Clip;
        animator.Enabled = false;
        var timing = hurdle.AddComponent<HurdleTiming>();
        timing.Arm = animator;
        timing.Width = b.Width;
        Approach(hurdle.Transform, b.Width).AddComponent<hurdle_anim_control>().hurdle = pivot;
    }

    /// <summary>An arm that turns about a hinge at <paramref name="hinge"/>: its clips pose it from the hinge's own place.</summary>
    private static GameObject Pivot(Transform frame, string name, Vector3 hinge)
    {
        var holder = new GameObject(name + "Hinge", frame);
        holder.Transform.LocalPosition = hinge;
        return new GameObject(name, holder.Transform);
    }

    /// <summary>A field of mines with blinking caps, gone after the first thing that drives over them.</summary>
    private static void BuildMines(Transform root, LevelBox b)
    {
        var field = Holder(root, "Mines", b);
        var volume = field.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(b.Width, 2f, b.Depth);
        volume.Center = new Vector3(0, 1f, 0);
        int across = Math.Max(1, (int)(b.Width / 1.4f)), along = Math.Max(1, (int)(b.Depth / 1.4f));
        var bombs = new GameObject[across * along];
        for (int i = 0; i < across; i++)
            for (int j = 0; j < along; j++)
            {
                var at = new Vector3((i + 0.5f) / across * b.Width - b.Width / 2, 0, (j + 0.5f) / along * b.Depth - b.Depth / 2);
                var mine = new GameObject("Mine", field.Transform);
                mine.Transform.LocalPosition = at;
                Primitive.Create(mine.Transform, "Case", PrimitiveMesh.Cylinder, MineCase, new Vector3(0, 0.06f, 0), new Vector3(0.5f, 0.12f, 0.5f));
                Primitive.Create(mine.Transform, "Cap", PrimitiveMesh.Sphere, MineLamp, new Vector3(0, 0.14f, 0), new Vector3(0.14f, 0.1f, 0.14f));
                bombs[i * along + j] = mine;
            }
        var blast = field.AddComponent<AudioSource>();
        blast.Clip = AudioClip.Crash;
        var mines = field.AddComponent<Soundend>();
        mines.Bombs = bombs;
        mines.Blast = blast;
    }

    /// <summary>A wall that costs health like any other, with a warning sign above it lit for a few seconds after each knock.</summary>
    private static void BuildSign(Transform root, LevelBox b)
    {
        var wall = CourseBuilder.Block(root, "SignWall", b, CourseMaterials.Concrete, Tags.Collider);
        var sign = new GameObject("DangerSign", Holder(root, "SignWallTop", b).Transform);
        sign.Transform.LocalPosition = new Vector3(0, b.Height + 0.7f, 0);
        Primitive.Create(sign.Transform, "Face", PrimitiveMesh.Cube, SignFace, Vector3.Zero, new Vector3(1.1f, 1.1f, 0.08f)).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Primitive.Create(sign.Transform, "Bang", PrimitiveMesh.Cube, SignMark, new Vector3(0, 0.1f, 0), new Vector3(0.12f, 0.4f, 0.12f));
        Primitive.Create(sign.Transform, "Dot", PrimitiveMesh.Cube, SignMark, new Vector3(0, -0.22f, 0), new Vector3(0.12f, 0.12f, 0.12f));
        sign.SetActive(false);
        wall.AddComponent<dangerousSign>().Dang_Sign = sign;
    }

    /// <summary>An advertising disc on a pole, turning slowly, with a little propeller on top turning fast.</summary>
    private static void BuildSpinner(Transform root, LevelBox b)
    {
        var pole = Holder(root, "Spinner", b);
        Primitive.Create(pole.Transform, "Pole", PrimitiveMesh.Cylinder, Post, new Vector3(0, 2.2f, 0), new Vector3(0.2f, 4.4f, 0.2f));
        var disc = new GameObject("Disc", pole.Transform);
        disc.Transform.LocalPosition = new Vector3(0, 4.4f, 0);
        var face = Primitive.Create(disc.Transform, "Face", PrimitiveMesh.Cylinder, Disc, Vector3.Zero, new Vector3(2.2f, 0.12f, 2.2f));
        face.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        disc.AddComponent<Rotate1>();
        var hub = new GameObject("Propeller", disc.Transform);
        hub.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        hub.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        Primitive.Create(hub.Transform, "Blade", PrimitiveMesh.Cube, Post, Vector3.Zero, new Vector3(1.2f, 0.12f, 0.05f));
        hub.AddComponent<Rotate>();
    }
}
