/*
 * Creates named, tagged objects with box colliders, and adds a body where a test wants one that
 * moves. Box alone gives scenery without a Rigidbody; passing its result to Body makes it dynamic.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests.Simulation;

/// <summary>Small builders for physics test scenes.</summary>
internal static class Scenery
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, string tag = "Untagged", bool trigger = false)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public static Rigidbody Body(GameObject go, float mass = 1f, bool gravity = true)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        return rb;
    }

    /// <summary>
    /// One unit thick and centred at -0.5, so its top surface is at y = 0 and heights in the tests
    /// can be read as heights above ground.
    /// </summary>
    public static GameObject Ground(string tag = "Ground") => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), tag);
}
