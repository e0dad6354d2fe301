using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Props;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// The arrows that show the way, laid out from the course's own route so every level has them: a strip of
/// scrolling chevrons along each stretch, hidden once the car reaches its end, and at each bend a blinking sign
/// on a post that starts to pulse as the car comes near and is gone once the car has turned.
/// </summary>
public static class CourseGuides
{
    public const float StripWidth = 1.6f;
    public const float ChevronSpacing = 2f;
    /// <summary>A stretch shorter than this gets no strip: it would be a stub between two bends.</summary>
    public const float ShortestStrip = 4f;
    /// <summary>Bends sharper than this get a sign.</summary>
    public const float SignedTurn = 30f;
    public const float SignOffset = 3.4f;
    public const float SignHeight = 2.4f;

    private static readonly Material Strip = new(Color.Rgb(90, 255, 140, 235), TextureNames.Chevrons) { Unlit = true };
    private static readonly Material SignBoard = new(Color.Rgb(30, 36, 48));
    private static readonly Material SignPost = new(Color.Rgb(90, 96, 108));
    private static readonly Material SignLight = new(Color.Rgb(255, 214, 60)) { Unlit = true };
    private static readonly Dictionary<int, Material> StripByTiles = new();

    private static readonly AnimationClip Pulse = new(
    [
        new Keyframe(0f, new Vector3(0, SignHeight, 0), Vector3.Zero, Vector3.One),
        new Keyframe(0.35f, new Vector3(0, SignHeight + 0.15f, 0), Vector3.Zero, new Vector3(1.12f, 1.12f, 1.12f)),
        new Keyframe(0.7f, new Vector3(0, SignHeight, 0), Vector3.Zero, Vector3.One),
    ], loop: true);

    public static void Build(LevelData level, Transform root)
    {
        var route = AutopilotRoute.Plan(level, new Vector2(level.Start.X, level.Start.Z));
        var guides = new GameObject("Guides", root).Transform;
        var points = route.Points;
        // The last stretch runs inside the bay, which is marked already.
        for (int i = 0; i + 2 < points.Count; i++)
        {
            BuildStrip(guides, points[i], points[i + 1]);
            if (i + 3 < points.Count) BuildSign(guides, points[i], points[i + 1], points[i + 2]);
        }
    }

    private static void BuildStrip(Transform root, Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length() - 2 * 2.5f;
        if (length < ShortestStrip) return;
        var dir = d / d.Length();
        var mid = (from + to) / 2;
        int tiles = Math.Max(1, (int)MathF.Round(length / ChevronSpacing));
        if (!StripByTiles.TryGetValue(tiles, out var look))
        {
            look = new Material(Strip.Color, Strip.Texture) { Unlit = true, TextureScale = new Vector2(tiles, 1) };
            StripByTiles.Add(tiles, look);
        }
        var strip = Primitive.Create(root, "GuideStrip", PrimitiveMesh.Plane, look, new Vector3(mid.X, 0.02f, mid.Y), new Vector3(length, 1, StripWidth));
        // The chevrons point along the strip's own +X, which is turned to run along the stretch.
        strip.Transform.LocalRotation = CourseBuilder.Yaw(HeadingYaw(dir) + 90);
        strip.AddComponent<arrow>();

        var end = to - dir * 2.5f;
        var hide = Volume(root, "GuideStripEnd", end, HeadingYaw(dir), new Vector3(6f, 2f, 2f));
        hide.AddComponent<ArrowTriger>().Aroow = strip;
    }

    private static void BuildSign(Transform root, Vector2 before, Vector2 corner, Vector2 after)
    {
        var d1 = Vector2.Normalize(corner - before);
        var d2 = Vector2.Normalize(after - corner);
        float turn = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f)) * MathUtil.Rad2Deg;
        if (turn < SignedTurn) return;
        // The driver's right on the ground, and +1 when the bend goes that way.
        var right = new Vector2(-d1.Y, d1.X);
        float side = Vector2.Dot(d2, right) > 0 ? 1 : -1;
        var inside = d2 - d1;
        inside = inside.LengthSquared() > 1e-6f ? Vector2.Normalize(inside) : right * side;
        var at = corner - inside * SignOffset;

        var post = new GameObject("TurnSign", root);
        post.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        // The sign's +X is the driver's right and its +Z points back at the driver coming round.
        post.Transform.LocalRotation = Facing(new Vector3(right.X, 0, right.Y));
        Primitive.Create(post.Transform, "Post", PrimitiveMesh.Cylinder, SignPost, new Vector3(0, SignHeight / 2, 0), new Vector3(0.12f, SignHeight, 0.12f));
        var board = new GameObject("Board", post.Transform);
        board.Transform.LocalPosition = new Vector3(0, SignHeight, 0);
        Primitive.Create(board.Transform, "Panel", PrimitiveMesh.Cube, SignBoard, Vector3.Zero, new Vector3(1.8f, 0.7f, 0.08f));
        var blink = board.AddComponent<arrowscrpt>();
        var lights = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            // The lights run toward the bend.
            lights[k] = Chevron(board.Transform, new Vector3((k - 1) * 0.55f * side, 0, 0.05f), side);
            lights[k].SetActive(k == 0);
        }
        (blink.a, blink.b, blink.c) = (lights[0], lights[1], lights[2]);
        var animator = board.AddComponent<Animator>();
        animator.Clip = Pulse;
        post.AddComponent<arrows>().Arrows = board;

        var hide = Volume(root, "TurnSignPassed", corner + d2 * 3f, HeadingYaw(d2), new Vector3(7f, 2f, 2f));
        hide.AddComponent<ArrowOff>().Arrow = post;
    }

    /// <summary>A "&gt;" (side +1) or "&lt;" (side −1) of two bars on the sign's face, its tip toward the bend.</summary>
    private static GameObject Chevron(Transform board, Vector3 at, float side)
    {
        var go = new GameObject("Light", board);
        go.Transform.LocalPosition = at;
        for (int arm = -1; arm <= 1; arm += 2)
        {
            var bar = Primitive.Create(go.Transform, "Bar", PrimitiveMesh.Cube, SignLight, new Vector3(-0.07f * side, arm * 0.115f, 0), new Vector3(0.36f, 0.09f, 0.04f));
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -arm * side * 40f * MathUtil.Deg2Rad);
        }
        return go;
    }

    /// <summary>The turn whose +X is <paramref name="right"/> and whose +Y is up.</summary>
    private static Quaternion Facing(Vector3 right)
    {
        var back = Vector3.Cross(right, Vector3.UnitY);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            0, 1, 0, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    private static GameObject Volume(Transform root, string name, Vector2 at, float yaw, Vector3 size)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = new Vector3(at.X, 1f, at.Y);
        go.Transform.LocalRotation = CourseBuilder.Yaw(yaw);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    /// <summary>The yaw whose heading is <paramref name="dir"/> (yaw 0 faces −Z, positive turns left).</summary>
    private static float HeadingYaw(Vector2 dir) => MathF.Atan2(-dir.X, -dir.Y) * MathUtil.Rad2Deg;
}
