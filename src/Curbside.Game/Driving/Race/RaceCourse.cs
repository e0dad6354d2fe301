using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;

namespace Curbside.Game.Driving.Race;

/// <summary>
/// The race's own course pieces: the rival's bay beside the player's, a chequered start line across the grid, and
/// split gates whose banners take the colour of the rival as it drives through.
/// </summary>
internal static class RaceCourse
{
    public const float GateHeight = 4f;
    private const float BannerHeight = 0.7f, BannerThickness = 0.25f, TriggerDepth = 1.2f;

    private static readonly Material Banner = new(Color.White, TextureNames.Checker) { TextureScale = new Vector2(6, 1) };
    private static readonly Material Post = new(Color.Rgb(70, 76, 90));
    private static readonly Material StartLine = new(Color.White, TextureNames.Checker) { TextureScale = new Vector2(8, 1) };

    public static void Build(LevelData level, Transform root)
    {
        var race = level.Race!;
        CourseBuilder.BuildBay(root, "RivalFinish", race.Finish, CourseMaterials.BayLine, Tags.LevelComplete);
        BuildStartLine(root, level.Start, race.Start);
        for (int i = 0; i < race.Gates.Count; i++) BuildGate(root, race.Gates[i]);
    }

    /// <summary>A chequered strip just ahead of both cars, across the whole grid.</summary>
    private static void BuildStartLine(Transform root, LevelPose player, LevelPose rival)
    {
        var heading = CourseBuilder.Heading(player.Yaw);
        var a = new Vector2(player.X, player.Z);
        var b = new Vector2(rival.X, rival.Z);
        var centre = (a + b) / 2 + heading * 3.2f;
        float width = Vector2.Distance(a, b) + 4f;
        var line = Primitive.Create(root, "StartLine", PrimitiveMesh.Plane, StartLine, new Vector3(centre.X, 0.02f, centre.Y), new Vector3(width, 1, 0.8f));
        line.Transform.LocalRotation = CourseBuilder.Yaw(player.Yaw);
    }

    /// <summary>
    /// Two posts and a banner over the track. The banner carries the "container" tag and a trigger reaching down
    /// to the road, so the rival's car repaints it on the way through.
    /// </summary>
    private static void BuildGate(Transform root, LevelGate gate)
    {
        var go = new GameObject("Gate", root);
        go.Transform.LocalPosition = new Vector3(gate.At.X, 0, gate.At.Y);
        go.Transform.LocalRotation = CourseBuilder.Yaw(gate.Yaw);
        // The posts stand outside the track walls, so only the banner spans the road.
        float half = gate.Width / 2 + 0.8f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = Primitive.Create(go.Transform, "GatePost", PrimitiveMesh.Cylinder, Post, new Vector3(side * half, GateHeight / 2, 0), new Vector3(0.3f, GateHeight, 0.3f));
            post.Tag = Tags.Collider;
            post.AddComponent<BoxCollider>();
        }
        float y = GateHeight - BannerHeight / 2;
        var banner = Primitive.Create(go.Transform, "GateBanner", PrimitiveMesh.Cube, Banner, new Vector3(0, y, 0), new Vector3(2 * half, BannerHeight, BannerThickness));
        banner.Tag = Tags.Container;
        var trigger = banner.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // In the banner's own scaled units: from the road up to the banner, a little deeper than the banner.
        trigger.Size = new Vector3(1f, GateHeight / BannerHeight, TriggerDepth / BannerThickness);
        trigger.Center = new Vector3(0, (GateHeight / 2 - y) / BannerHeight, 0);
    }
}
