using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cameras;
using Curbside.Vehicle;

namespace Curbside.Game.Scenes;

/// <summary>The cameras of a play scene: chase, intro fly-rounds, completion orbit and three view cameras.</summary>
internal sealed class PlaySceneCameras
{
    public const float ChaseDepth = 1, ViewDepth = 4, IntroDepth = 6, CutsceneDepth = 7, OrbitDepth = 10;

    public required GameObject Chase { get; init; }
    public required ChaseCamera ChaseCamera { get; init; }
    public required GameObject Intro { get; init; }
    public required GameObject Intro2 { get; init; }
    public required GameObject Orbit { get; init; }
    /// <summary>cam1..cam3, which the level manager hides at start and at completion.</summary>
    public required GameObject[] Views { get; init; }
    public required GameObject[] ExtraViews { get; init; }
    public required GameObject Cutscene { get; init; }

    public static PlaySceneCameras Build()
    {
        var chase = CameraObject("ChaseCamera", null, ChaseDepth);
        var chaseCam = chase.AddComponent<ChaseCamera>();
        // High enough to see over the barriers to the next turn, close enough to judge the gaps.
        chaseCam.Distance = 7.4f;
        chaseCam.Height = 3.6f;
        chaseCam.LookHeight = 0.8f;

        var introAnchor = new GameObject("IntroAnchor");
        var intro = FlyRound(introAnchor.Transform, "animatedcamera", new Vector3(0, 9, 22), 140f);
        var intro2 = FlyRound(introAnchor.Transform, "animatedcamera2", new Vector3(0, 4, 12), -60f);

        var orbit = CameraObject("Camu", null, OrbitDepth);
        var rotation = orbit.AddComponent<camerarotation>();

        var cam1 = CameraObject("cam1", null, ViewDepth);
        cam1.AddComponent<MainCamera>();
        // The follower rigs are the view objects themselves, so a hidden view costs nothing per frame.
        var cam2 = FollowerView("cam2", new Vector3(0, 24, 0.01f));
        var cam3 = FollowerView("cam3", new Vector3(11, 10, 11));

        // Two more follow views for the five-camera buttons: a high wide chase and a low close one. The last
        // sits a little lower in depth, as the five-camera button never switches it off again.
        var cam4 = CameraObject("cam4", null, ViewDepth);
        var far = cam4.AddComponent<MainCamera>();
        far.distance = 11f;
        far.height = 5f;
        var cam5 = CameraObject("cam5", null, ViewDepth - 0.5f);
        var low = cam5.AddComponent<MainCamera>();
        low.distance = 3.8f;
        low.height = 1.1f;
        low.heightOffset = 0.9f;

        var cutAnchor = new GameObject("CutsceneAnchor");
        var cutscene = FlyRound(cutAnchor.Transform, "Cutscene", new Vector3(6, 5, -10), 90f, seconds: 10f);
        cutscene.GetComponentInChildren<Camera>(true)!.Depth = CutsceneDepth;
        cutscene.SetActive(false);

        var links = new GameObject("CameraLinks").AddComponent<ActiveCarCameras>();
        links.Chase = chaseCam;
        links.Orbit = rotation;
        links.IntroAnchor = introAnchor.Transform;
        links.CutsceneAnchor = cutAnchor.Transform;

        return new PlaySceneCameras
        {
            Chase = chase, ChaseCamera = chaseCam, Intro = intro, Intro2 = intro2, Orbit = orbit,
            Views = [cam1, cam2, cam3], ExtraViews = [cam4, cam5], Cutscene = cutscene,
        };
    }

    /// <summary>A view that keeps a fixed offset from the car, looking at it from a fixed direction.</summary>
    private static GameObject FollowerView(string name, Vector3 offset)
    {
        var rig = new GameObject(name);
        rig.AddComponent<camera_follow>();
        var view = CameraObject(name + "View", rig.Transform, ViewDepth);
        view.Transform.LocalPosition = offset;
        view.Transform.LookAt(Vector3.Zero);
        return rig;
    }

    private static GameObject CameraObject(string name, Transform? parent, float depth)
    {
        var go = new GameObject(name, parent);
        var cam = go.AddComponent<Camera>();
        cam.Depth = depth;
        cam.FieldOfView = 60;
        cam.Background = PlayScenes.Sky;
        return go;
    }

    /// <summary>A camera on an arm that swings <paramref name="sweep"/> degrees round the anchor, looking at it.</summary>
    private static GameObject FlyRound(Transform anchor, string name, Vector3 offset, float sweep, float seconds = 5f)
    {
        var pivot = new GameObject(name, anchor);
        var cam = CameraObject(name + "View", pivot.Transform, IntroDepth);
        cam.Transform.LocalPosition = offset;
        cam.Transform.LookAt(pivot.Transform.Position + new Vector3(0, 0.8f, 0));
        var animator = pivot.AddComponent<Animator>();
        animator.Clip = new AnimationClip(
        [
            new Keyframe(0, Vector3.Zero, new Vector3(0, -sweep / 2, 0), Vector3.One),
            new Keyframe(seconds, Vector3.Zero, new Vector3(0, sweep / 2, 0), Vector3.One),
        ], loop: false);
        pivot.SetActive(false);
        return pivot;
    }
}
