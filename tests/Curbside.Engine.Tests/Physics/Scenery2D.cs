/*
 * Builds 2D boxes and bodies for the tests and moves a body toward a chosen point. A test creates
 * an object with Box, passes it to Body, and may add a Dragger, then sets its Target between
 * steps.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests.Simulation;

internal static class Scenery2D
{
    public static GameObject Box(string name, Vector2 position, Vector2 size, string tag = "Untagged", bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = new Vector3(position, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Rotation is frozen by default, so boxes stay upright and their edges are easy to predict;
    /// passing other constraints replaces this one.
    /// </summary>
    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic, RigidbodyConstraints2D constraints = RigidbodyConstraints2D.FreezeRotation)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.Constraints = constraints;
        return rb;
    }
}

/// <summary>Drags a body toward a target every physics step, as a pointer drag does.</summary>
internal sealed class Dragger : Behaviour
{
    public Rigidbody2D? Body;
    /// <summary>
    /// Null means the pointer has let go: no further move is requested.
    /// </summary>
    public Vector2? Target;
    protected override void FixedUpdate()
    {
        if (Body != null && Target is { } t) Body.MovePosition(t);
    }
}
