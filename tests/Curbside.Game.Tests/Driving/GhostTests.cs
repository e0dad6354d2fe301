/*
 * Runs the game in a headless-style harness to check how a level's best run is recorded, saved,
 * loaded and replayed as a ghost car. A test goes through Start, which points the static
 * GhostFiles at a folder of its own, and then either drives a run with the autopilot or plants a
 * made-up recording with KeepSynthetic before Play. PoseProbe samples a car once per physics step,
 * so a driven path and a replayed one can be compared index by index. Files must be in place
 * before Play, and Dispose removes the folder afterwards.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Ghost;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

/// <summary>The best run's ghost: kept from a completed run, replayed in step with the physics on the next, and let go when damaged.</summary>
public sealed class GhostTests : IDisposable
{
    /// <summary>
    /// List and Level must stay in step with the file name in GhostFile: "classic" and 1 give
    /// classic-01.ghost.
    /// </summary>
    private const string List = "classic";
    private const int Level = 1;
    // A point on the car's nose: orientation errors show there as distance too.
    private static readonly Vector3 Nose = new(0, 0.5f, -2.2f);

    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh Guid gives each case its own
    /// folder and no ghost leaks from one to another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"curbside-ghost-{Guid.NewGuid():N}");

    private string GhostFile => Path.Combine(_folder, "classic-01.ghost");

    /// <summary>A fresh app start whose ghosts live in this test's folder.</summary>
    private GameHarness Start(IPrefsStore? prefs = null)
    {
        // The folder is static state, so it is set again at each start, before the caller saves or
        // plays anything.
        var h = new GameHarness(prefs);
        GhostFiles.UseFolder(_folder);
        return h;
    }

    /// <summary>Writes points of each physics step from the end of the intro, as the ghost's recorder sees them.</summary>
    private sealed class PoseProbe : Behaviour
    {
        public GameObject? Hud;
        public Func<Transform?> Target = () => null;
        public readonly List<Vector3> Noses = new();
        public bool Stopped;
        private bool _started;

        protected override void FixedUpdate()
        {
            if (Stopped) return;
            // Latches on the first step with the driving canvas active and stays on if the canvas
            // is hidden later, so index 0 is the same moment in the recorded run and in the
            // replay.
            _started |= Hud!.ActiveInHierarchy;
            var t = Target();
            // Steps without a target add nothing, so a target that appeared late would shift the
            // whole list against the other run.
            if (_started && t != null) Noses.Add(t.TransformPoint(Nose));
        }
    }

    private static PoseProbe Probe(GameHarness h, Func<Transform?> target)
    {
        var probe = new GameObject("PoseProbe").AddComponent<PoseProbe>();
        // Hud and Target are set after AddComponent, so this must be done before the next physics
        // step; FixedUpdate reads Hud without a null check.
        probe.Hud = h.Get("DrivingCanvas");
        probe.Target = target;
        return probe;
    }

    /// <summary>
    /// Stops on whatever outcome ends the run, a failed one included, so callers assert Complete
    /// themselves.
    /// </summary>
    private static GameHarness Finish(GameHarness h) =>
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 75, "the autopilot's finish");

    /// <summary>A straight drive of <paramref name="steps"/> steps along −Z, kept as the level's ghost.</summary>
    private GhostRecording KeepSynthetic(int steps, int car = 4)
    {
        var r = new GhostRecording(car);
        // Moves 5 cm a step; at 50 steps a second that is 2.5 m/s, so 400 steps last 8 s and end
        // at Z = -19.95.
        for (int i = 0; i < steps; i++) r.Add(new Vector3(0.3f, 0.02f, -0.05f * i), Quaternion.Identity);
        Assert.True(GhostFiles.Save(List, Level, r));
        return r;
    }

    private static GhostReplay? Replay(GameHarness h) => h.Find("Ghost")?.GetComponent<GhostReplay>();

    [Fact]
    public void ARunRecorded_IsReplayedOnTheNextStart_AlongTheSamePathStepForStep()
    {
        List<Vector3> driven;
        using (var h = Start())
        {
            h.Play(List, Level, autoplay: true);
            var car = Probe(h, () => GameObject.FindWithTag(Tags.Player)?.Transform);
            Finish(h);
            Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
            // Sampling ends here so that nothing is added to the list, which outlives this harness
            // and is compared in the next one.
            car.Stopped = true;
            driven = car.Noses;
        }
        Assert.True(File.Exists(GhostFile), "the completed run was not kept");

        using (var h = Start())
        {
            h.Play(List, Level);
            var ghost = Probe(h, () => h.Find("GhostCar")?.Transform);
            // Waits for ten samples beyond the recorded run, so the pose held at the end is
            // compared too.
            h.StepUntil(() => ghost.Noses.Count >= driven.Count + 10, 90, "the ghost's whole run");
            // The recording ends where the car parked: the ghost holds that pose, then fades away.
            for (int i = 0; i < driven.Count + 10; i++)
            {
                // Past the end the index sticks to the last driven pose: with 600 driven steps,
                // ghost steps 600 to 609 are all compared with step 599.
                float off = Vector3.Distance(driven[Math.Min(i, driven.Count - 1)], ghost.Noses[i]);
                // The nose is 2.2 m ahead of the car's origin, so a yaw error of about 0.26
                // degrees alone would use up the 1 cm allowed.
                Assert.True(off < 0.01f, $"the ghost is {off * 100:0.0} cm off the recorded run at step {i} of {driven.Count}");
            }
            // Two cars standing still would also match, so the run must have ended more than 10 m
            // from where it began.
            Assert.True(Vector3.Distance(driven[0], driven[^1]) > 10f, "the recorded run hardly moved");
            Assert.True(Replay(h)!.Shown);
            h.StepSeconds(GhostReplay.FadeSeconds + 0.2f);
            Assert.False(Replay(h)!.Shown);
            Assert.DoesNotContain(h.LogLines.Lines, l => l.Level >= LogLevel.Warning);
        }
    }

    public static TheoryData<string, int> KeptRuns => new()
    {
        // steps of the kept ghost, whether the completed run (about 600 steps) replaces it
        { "a faster kept run stays", 50 },
        { "a slower kept run is replaced", 20000 },
    };

    /// <summary>
    /// The kept ghost's step count is its time: 50 steps are 1 s, which the autopilot cannot beat,
    /// and 20000 steps are 400 s, which it beats easily.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptRuns))]
    public void OnlyAFasterRun_ReplacesTheKeptGhost(string why, int keptSteps)
    {
        using var h = Start();
        KeepSynthetic(keptSteps);
        var before = File.ReadAllBytes(GhostFile);
        h.Play(List, Level, autoplay: true);
        Finish(h);
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);

        var after = GhostFiles.Parse(File.ReadAllBytes(GhostFile), out _);
        Assert.NotNull(after);
        bool replaced = keptSteps > 1000;
        // True when exactly one of "replaced" and "bytes unchanged" holds: the 50-step ghost must
        // be byte for byte the same, the 20000-step one must differ.
        Assert.True(replaced != before.AsSpan().SequenceEqual(File.ReadAllBytes(GhostFile)), why);
        // The range leaves out both planted lengths, so the file must hold the run just driven.
        if (replaced) Assert.InRange(after.Steps, 100, 1000);
        Assert.False(File.Exists(GhostFile + ".tmp"));
    }

    public static TheoryData<string> Damage => ["intact", "cut short in its poses", "cut inside its header", "empty", "a pose byte changed",
        "a step count that is not the file's", "another file's magic", "a newer version"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedGhost_IsIgnoredWithOneWarning_AndTheLevelStillPlays(string damage)
    {
        using var h = Start();
        KeepSynthetic(400);
        var bytes = File.ReadAllBytes(GhostFile);
        // The names must match the Damage list exactly, because an unmatched one falls through to
        // the unchanged bytes. The flipped offsets 0, 4 and 8 lie in the header; the pose byte is
        // counted from the header's end.
        bytes = damage switch
        {
            "cut short in its poses" => bytes[..^7],
            "cut inside its header" => bytes[..9],
            "empty" => [],
            "a pose byte changed" => Flip(bytes, GhostFiles.HeaderBytes + 200),
            "a step count that is not the file's" => Flip(bytes, 8),
            "another file's magic" => Flip(bytes, 0),
            "a newer version" => Flip(bytes, 4),
            _ => bytes,
        };
        File.WriteAllBytes(GhostFile, bytes);

        h.Play(List, Level);
        DrivingHarness.Manager.OnSkipbtnckick();
        h.StepSeconds(1f);
        var start = DrivingHarness.Car.Transform.Position;
        h.Drive(Key.W, 1.5f);

        var warnings = h.LogLines.Lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        if (damage == "intact")
        {
            Assert.Empty(warnings);
            Assert.True(Replay(h)!.Shown);
        }
        else
        {
            var warning = Assert.Single(warnings);
            // The warning has to carry the full path of the damaged file.
            Assert.Contains(GhostFile, warning.Message);
            Assert.Null(Replay(h));
            Assert.Null(h.Find("GhostCar"));
        }
        Assert.True(Vector3.Distance(start, DrivingHarness.Car.Transform.Position) > 1f, "the level does not drive");
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // XOR with a non-zero value changes whatever byte is there, so the damage cannot be a
        // no-op. The array is changed in place and returned only for use in the switch.
        bytes[at] ^= 0x5A;
        return bytes;
    }

    [Fact]
    public void TheGhostSetting_HidesTheGhost_FromTheStartOrFromThePausePanel()
    {
        using (var h = Start())
        {
            App.PlayerSettings.GhostCar = false;
            KeepSynthetic(400);
            h.Play(List, Level);
            DrivingHarness.Manager.OnSkipbtnckick();
            h.StepSeconds(2f);
            // Hiding affects only the drawing: the step counter still advances, so a ghost shown
            // midway is at the right place.
            Assert.True(Replay(h)!.Step > 0, "the ghost's run does not go on while it is hidden");
            Assert.False(Replay(h)!.Shown);
        }
        using (var h = Start())
        {
            // No ghost is planted here, since the file from the first block is still in the
            // folder; the setting is back to showing it.
            h.Play(List, Level);
            DrivingHarness.Manager.OnSkipbtnckick();
            h.StepSeconds(1f);
            Assert.True(Replay(h)!.Shown);
            // Escape is held for one step and released for the next, so the game sees a single
            // press.
            h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
            h.Press("PauseSettings").Press("ControlsTab").Press("GhostCarNext");
            Assert.Equal("Off", h.Get<UiText>("GhostCarValue").Text);
            h.Press("SettingsBackButton").Press("ResumeButton").StepSeconds(0.2f);
            Assert.False(App.PlayerSettings.GhostCar);
            Assert.False(Replay(h)!.Shown);
        }
    }

    public static TheoryData<string, float, float, float> Turns => new()
    {
        // yaw, pitch, roll in degrees
        { "straight", 0, 0, 0 },
        { "turned round", 179.9f, 0, 0 },
        { "a quarter left", -90, 0, 0 },
        { "on its roof", 35, 0, 180 },
        { "nose up a ramp", 120, 40, -8 },
        { "on its side, nose down", -150, -70, 95 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void APose_ComesBackFromTheFile_WithinAMillimetreAtTheNose(string turn, float yaw, float pitch, float roll)
    {
        using var h = Start();
        // The table lists yaw, pitch, roll, but the vector takes pitch as X, yaw as Y and roll as
        // Z.
        var rotation = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, roll));
        var far = new Vector3(-1234.5678f, 3.21f, 987.654f);
        var r = new GhostRecording(2);
        r.Add(far, rotation);
        // A quaternion and its negation are the same rotation, so both steps are compared with the
        // one rotation below whichever sign the file gives back.
        r.Add(-far, Quaternion.Negate(rotation));
        Assert.True(GhostFiles.Save(List, Level, r));

        var back = GhostFiles.Load(List, Level);
        Assert.NotNull(back);
        Assert.Equal(2, back.CarIndex);
        Assert.Equal(2, back.Steps);
        for (int step = 0; step < 2; step++)
        {
            var at = step == 0 ? far : -far;
            back.Pose(step, out var p, out var q);
            float off = Vector3.Distance(at + Vector3.Transform(Nose, rotation), p + Vector3.Transform(Nose, q));
            // Floats near 1234 are about 0.12 mm apart, so the 1 mm limit leaves room for rounding
            // even this far out.
            Assert.True(off < 0.001f, $"{turn}: {off * 1000:0.00} mm off at step {step}");
        }
    }

    [Fact]
    public void AThreeMinuteRun_TakesUnder200KB()
    {
        using var h = Start();
        // The 9000 steps go far beyond the capacity of 16, so the recording also has to grow
        // without losing any.
        var r = new GhostRecording(0, capacity: 16);
        // Three minutes of physics steps, weaving about a car park.
        int steps = (int)MathF.Round(180f / Time.FixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            float t = i * Time.FixedDeltaTime;
            r.Add(new Vector3(40 * MathF.Sin(t / 9), 0.02f, 60 * MathF.Cos(t / 13)), MathUtil.FromEulerDegrees(new Vector3(0, t * 20, 0)));
        }
        Assert.Equal(9000, r.Steps);
        Assert.True(GhostFiles.Save(List, Level, r));
        // 200,000 bytes over 9000 steps is about 22 a step, header included; a raw position and
        // quaternion of seven floats would take 28.
        Assert.InRange(new FileInfo(GhostFile).Length, 1, 200 * 1000);
    }

    public void Dispose()
    {
        // A test that saved nothing may have left no folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
