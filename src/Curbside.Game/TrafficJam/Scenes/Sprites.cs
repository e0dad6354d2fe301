/*
 * Makes flat single-colour scene objects under a parent the caller supplies. Chevron and Rays are
 * composed from calls to Add, which places and turns each shape in its parent's local space; no
 * state is kept between calls.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>Adds flat shapes to the board's scene objects.</summary>
internal static class Sprites
{
    public static SpriteRenderer Add(Transform parent, string name, SpriteShape shape, Color color, Vector2 position, Vector2 size,
        int order, float degrees = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        // Degrees turn counterclockwise about Z; the quaternion call needs radians.
        if (degrees != 0) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Color = color;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>A "V" pointing down the board, from two bars.</summary>
    public static GameObject Chevron(Transform parent, string name, Vector2 position, Color color, int order)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = new Vector3(position, 0);
        // Turned -40°, this bar's inner end lies near (0.02, -0.035), just past the middle, so it
        // overlaps its mirror image and closes the tip.
        Add(root.Transform, "Left", SpriteShape.Rounded, color, new Vector2(-0.14f, 0.1f), new Vector2(0.42f, 0.12f), order, -40);
        Add(root.Transform, "Right", SpriteShape.Rounded, color, new Vector2(0.14f, 0.1f), new Vector2(0.42f, 0.12f), order, 40);
        return root;
    }

    /// <summary>A burst of thin rays about its centre.</summary>
    public static void Rays(Transform parent, Color color, float length, int count, int order)
    {
        // Each ray is centred on the parent and reaches both ways, so half a turn fills the
        // circle: a count of 6 gives angles 0 to 150 in steps of 30 and shows 12 arms. A count of
        // 0 adds nothing.
        for (int i = 0; i < count; i++)
            Add(parent, "Ray", SpriteShape.Rounded, color, Vector2.Zero, new Vector2(length * 0.08f, length), order, 180f * i / count);
    }
}
