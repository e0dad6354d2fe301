/*
 * Builds the gates of a timed run and links them into a chain. Each gate gets a checkpoints
 * component that holds the same array, and the static CheckpointCounter, raised at each passing,
 * is the index of the next gate to show. The array must therefore keep the route's order. TimedRun
 * counts down from its own level table and not from this list, so the number of gates has to match
 * the table row or the run can't end as completed at the last gate.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>
/// Builds the gates of a timed run in order: tall glowing posts with a chequered banner and a trigger across the
/// water, only the first one shown; a faint marker stands in for each later gate until it lights up.
/// </summary>
public static class CheckpointGates
{
    public const float Width = 11f, Height = 4.6f;
    private static readonly Material Post = new(Color.Rgb(255, 150, 20)) { Unlit = true };
    private static readonly Material Banner = new(Color.White, TextureNames.Checker) { TextureScale = new Vector2(10, 1), Unlit = true };
    private static readonly Material Curtain = new(Color.Rgb(255, 220, 60, 45)) { Unlit = true };
    private static readonly Material Float = new(Color.Rgb(250, 250, 245));
    private static readonly Material Ghost = new(Color.Rgb(150, 190, 230, 130)) { Unlit = true };

    public static GameObject[] Build(IReadOnlyList<LevelPose> gates, Transform root)
    {
        var objects = new GameObject[gates.Count];
        // The sound has an object of its own because a gate switches itself off as it is passed.
        var sound = new GameObject("CheckpointSound", root).AddComponent<AudioSource>();
        sound.Clip = AudioClip.Jingle;
        for (int i = 0; i < gates.Count; i++) objects[i] = Gate(root, gates[i], i);
        for (int i = 0; i < gates.Count; i++)
        {
            var cp = objects[i].AddComponent<checkpoints>();
            cp.Checkpoints = objects;
            cp.checkpointSound = sound;
            objects[i].SetActive(i == 0);
            // The first gate is lit from the start and needs no marker.
            if (i > 0) GhostOf(root, gates[i], objects[i]);
        }
        return objects;
    }

    private static GameObject Gate(Transform root, LevelPose pose, int i)
    {
        // The tag is what the pointer's lookup searches for; since only the lit gate is active,
        // the arrow turns to that one.
        var gate = new GameObject("Checkpoint " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root) { Tag = Tags.CheckPoint };
        gate.Transform.LocalPosition = pose.Position;
        gate.Transform.LocalRotation = CourseBuilder.Yaw(pose.Yaw);
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Width, Height, 2.5f);
        // Lifts the box by half its height so that it stands on the gate's origin and fills the
        // opening between the posts.
        trigger.Center = new Vector3(0, Height / 2, 0);
        foreach (float x in (ReadOnlySpan<float>)[-Width / 2, Width / 2])
        {
            Primitive.Create(gate.Transform, "Post", PrimitiveMesh.Cylinder, Post, new Vector3(x, Height / 2, 0), new Vector3(0.45f, Height, 0.45f));
            Primitive.Create(gate.Transform, "Float", PrimitiveMesh.Cylinder, Float, new Vector3(x, 0.1f, 0), new Vector3(1.2f, 0.35f, 1.2f));
        }
        // The extra 0.5 carries the banner 0.25 past each post's centre, enough to cover the
        // post's 0.225 radius.
        Primitive.Create(gate.Transform, "Banner", PrimitiveMesh.Cube, Banner, new Vector3(0, Height, 0), new Vector3(Width + 0.5f, 0.8f, 0.12f));
        for (int face = 0; face < 2; face++)
        {
            var curtain = Primitive.Create(gate.Transform, "Glow", PrimitiveMesh.Plane, Curtain, new Vector3(0, Height / 2, 0), new Vector3(Width, 1, Height));
            // The right-hand rotation applies first: it stands the flat plane upright, then the
            // yaw turns the second one to face the other way.
            curtain.Transform.LocalRotation = CourseBuilder.Yaw(face * 180) * MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        }
        return gate;
    }

    private static void GhostOf(Transform root, LevelPose pose, GameObject gate)
    {
        // The marker hangs under root and not under its gate, since a child of a hidden gate would
        // be hidden as well and GateGhost could not run.
        var ghost = new GameObject("GateMarker", root);
        ghost.Transform.LocalPosition = pose.Position;
        ghost.Transform.LocalRotation = CourseBuilder.Yaw(pose.Yaw);
        foreach (float x in (ReadOnlySpan<float>)[-Width / 2, Width / 2])
            Primitive.Create(ghost.Transform, "Pole", PrimitiveMesh.Cylinder, Ghost, new Vector3(x, 1.2f, 0), new Vector3(0.3f, 2.4f, 0.3f));
        ghost.AddComponent<GateGhost>().Gate = gate;
    }
}
