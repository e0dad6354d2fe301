/*
 * Measures the engine on a scene built in code, so the figures do not depend on level files. Run
 * loads the scene repeatedly, warms it up, then times frames and counts their allocations before
 * printing the medians. Build lays out props, widgets and colliders, and hands each Mover one
 * prop, one panel and one label to change every frame. Preferences stay in memory during the
 * frames; the durable store is timed separately at the end.
 */
using System.Diagnostics;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>
/// A synthetic scene run headlessly: 500 objects, 100 behaviours moving objects and toggling panels, 50 colliders
/// with one moving body, and a UI of 30 widgets whose labels change every frame.
/// </summary>
public static class SyntheticBenchmark
{
    private const int Frames = 3000;
    private const int Warmup = 300;

    public static void Run()
    {
        using var engine = CreateEngine();
        var loads = new List<double>();
        for (int i = 0; i < 15; i++)
        {
            var sw = Stopwatch.StartNew();
            // Each load runs Build again, so every pass times a complete rebuild and the last
            // scene is the one the frames run on.
            engine.LoadSceneNow(0);
            loads.Add(sw.Elapsed.TotalMilliseconds);
        }
        // Five simulated seconds go unmeasured, so first-use costs such as JIT compilation mostly
        // stay out of the frame figures.
        for (int i = 0; i < Warmup; i++) engine.Frame(1 / 60f);

        // Sized up front because Add sits inside the counted stretch below; a growing list would
        // show up as frame allocations.
        var times = new List<double>(Frames);
        var clock = new Stopwatch();
        long allocated = 0;
        for (int i = 0; i < Frames; i++)
        {
            // Counted round the frame alone: the loop's own first runs (the JIT swapping in its optimised body) allocate too.
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            engine.Frame(1 / 60f);
            times.Add(clock.Elapsed.TotalMicroseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Figures.Print("frame.median_us", Figures.Percentile(times, 0.5), "us");
        Figures.Print("frame.p99_us", Figures.Percentile(times, 0.99), "us");
        Figures.Print("alloc.bytes_per_frame", allocated / (double)Frames, "B");
        // The first five of the fifteen loads are dropped as cold, leaving ten for the median.
        Figures.Print("scene.load_ms", Figures.Percentile(loads.Skip(5).ToList(), 0.5), "ms");
        Figures.Print("prefs.write_us", PrefsWriteMedian(), "us");
    }

    /// <summary>Median of 1,000 single durable writes to a fresh store in a temporary folder.</summary>
    private static double PrefsWriteMedian()
    {
        // The process id keeps two benchmark runs at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "curbside-bench-" + Environment.ProcessId);
        try
        {
            // Declared inside the try, so the store is disposed before the finally block deletes
            // its folder.
            using var store = new SqlitePrefsStore(folder);
            var times = new List<double>(1000);
            var clock = new Stopwatch();
            for (int i = 0; i < 1000; i++)
            {
                clock.Restart();
                // Fifty keys take turns: the first 50 writes add keys, and the other 950 replace a
                // value with a different one.
                store.SetInt("key" + (i % 50), i);
                times.Add(clock.Elapsed.TotalMicroseconds);
            }
            return Figures.Percentile(times, 0.5);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static GameEngine CreateEngine() => new(new EngineServices
    {
        Scenes = new SceneTable().Add(0, "synthetic", Build),
        Prefs = new MemoryPrefsStore(),
        Platform = new RecordingPlatform(),
    });

    private static void Build(SceneContext scene)
    {
        var cam = new GameObject("Camera");
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 20, 40);
        cam.Transform.LookAt(Vector3.Zero);
        var shared = new Material(Color.Gray);
        var movers = new List<Transform>();
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject("prop" + i);
            // Integer division gives the row: prop 26 is column 1, row 1, at x -23, z -18. The
            // grid is 25 by 20.
            go.Transform.Position = new Vector3(i % 25 * 2f - 25, 0, i / 25 * 2f - 20);
            go.AddComponent<MeshRenderer>().Material = shared;
            movers.Add(go.Transform);
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panels = new List<GameObject>();
        var labels = new List<UiText>();
        for (int i = 0; i < 30; i++)
        {
            var w = new GameObject("widget" + i, canvas.Transform);
            // Six columns 200 apart and five rows 60 apart, so the 180 by 50 widgets do not
            // overlap.
            w.AddComponent<UiRect>().At(new Vector2(0, 0), new Vector2(10 + i % 6 * 200, 10 + i / 6 * 60), new Vector2(180, 50));
            w.AddComponent<UiImage>();
            labels.Add(w.AddComponent<UiText>());
            if (i % 3 == 0) w.AddComponent<UiButton>();
            panels.Add(w);
        }

        // Fifty static colliders and one body driven through them.
        for (int i = 0; i < 50; i++)
        {
            var wall = new GameObject("collider" + i);
            // Ten columns 4 apart and five rows 6 apart; the ball starts just left of the first
            // one, at x -22.
            wall.Transform.Position = new Vector3(i % 10 * 4f - 20, 0.5f, i / 10 * 6f - 15);
            wall.AddComponent<BoxCollider>();
        }
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(-22, 0.5f, -15);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>().Velocity = new Vector3(6, 0, 4);
        var ground = new GameObject("ground");
        // Half the box's height below zero, which puts its top face at y 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);

        for (int i = 0; i < 100; i++)
        {
            var b = new GameObject("driver" + i).AddComponent<Mover>();
            // Every fifth prop, 0 to 495, so no two movers write the same transform.
            b.Target = movers[i * 5];
            // A hundred movers share thirty panels, so each panel and label has three or four
            // writers.
            b.Panel = panels[i % panels.Count];
            b.Label = labels[i % labels.Count];
            b.Phase = i;
        }
    }

    /// <summary>
    /// Sits on its own driver object rather than on the panel, so hiding the panel does not stop
    /// the updates that show it again.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Build must set the target, panel and label before the first Update, which uses them
        /// without a null check.
        /// </summary>
        public Transform Target = null!;
        public GameObject Panel = null!;
        public UiText Label = null!;
        public int Phase;
        private int _frames;

        protected override void Update()
        {
            _frames++;
            var p = Target.Position;
            // Height is set outright from the sine, between -1 and 1, so it does not drift; x and
            // z are kept.
            Target.Position = new Vector3(p.X, MathF.Sin((_frames + Phase) * 0.05f), p.Z);
            Target.Rotate(new Vector3(0, 1, 0));
            // Phase spreads the toggles: movers 0, 30, 60 and 90 share panel 0 and first flip it
            // at frames 120, 90, 60 and 30.
            if ((_frames + Phase) % 120 == 0) Panel.SetActive(!Panel.ActiveSelf);
            Label.SetNumber(_frames);
        }
    }
}
