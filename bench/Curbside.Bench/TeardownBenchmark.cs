using System.Diagnostics;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>
/// Leaving a course of many cones (a static collider and three drawn parts each): the time from asking for the
/// next scene to the end of the first physics step after it, which is where the colliders leave the world.
/// </summary>
public static class TeardownBenchmark
{
    public static void Run()
    {
        foreach (int cones in (ReadOnlySpan<int>)[5_000, 20_000])
            Figures.Print($"scene.unload_{cones}_cones_ms", Unload(cones), "ms");
    }

    private static double Unload(int cones)
    {
        var material = new Material(Color.Rgb(255, 120, 20));
        using var engine = new GameEngine(new EngineServices
        {
            Scenes = new SceneTable().Add(0, "cones", _ => Build(cones, material)).Add(1, "empty", static _ => { }),
            Prefs = new MemoryPrefsStore(),
            Platform = new RecordingPlatform(),
        });
        engine.LoadSceneNow(0);
        engine.Frame(1 / 60f);
        var clock = Stopwatch.StartNew();
        engine.LoadSceneNow(1);
        engine.Frame(1 / 60f);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void Build(int cones, Material material)
    {
        var root = new GameObject("Course");
        for (int i = 0; i < cones; i++)
        {
            var cone = new GameObject("Cone", root.Transform);
            cone.Transform.LocalPosition = new Vector3(i % 150 * 2f, 0, i / 150 * 2f);
            cone.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.76f, 0.5f);
            Primitive.Create(cone.Transform, "Base", PrimitiveMesh.Cube, material, new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.04f, 0.5f));
            Primitive.Create(cone.Transform, "Body", PrimitiveMesh.Cone, material, new Vector3(0, 0.38f, 0), new Vector3(0.42f, 0.72f, 0.42f));
            Primitive.Create(cone.Transform, "Band", PrimitiveMesh.Cylinder, material, new Vector3(0, 0.42f, 0), new Vector3(0.24f, 0.1f, 0.24f));
        }
    }
}
