using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Cameras;
using Curbside.Game.Driving.Course;
using Curbside.Game.Driving.Race;
using Curbside.Game.Driving.Water.Checkpoints;
using Curbside.Game.Driving.Missions;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Vehicle;

namespace Curbside.Game.Scenes;

/// <summary>
/// Builds every play scene: the light and sounds, the eleven player cars, the level manager and placement, the
/// cameras, the HUD and panels, and the scene's level variants (one course, or a list the variant switch picks from).
/// </summary>
public static class PlayScenes
{
    public static readonly AudioClip DrivingMusic = new("drive-music", SoundKind.Music, 16f, 1.15f);

    public static void Build(SceneContext scene)
    {
        // The autopilot comes first so its inputs of a frame reach the car's input reader in that same frame,
        // after the host has written the real devices.
        if (Autopilot.Enabled) new GameObject("Autopilot").AddComponent<AutopilotDriver>();
        BuildLook();
        var click = new GameObject("ButtonSound") { Tag = Tags.ButtonSound };
        click.AddComponent<AudioSource>().Clip = AudioClip.Click;
        var music = new GameObject("GameplayMusic") { Tag = Tags.GameplayMusic };
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Clip = DrivingMusic;
        musicSource.Loop = true;
        musicSource.PlayOnEnable = true;
        musicSource.Volume = 0.5f;
        var coinSound = new GameObject("CoinSound").AddComponent<AudioSource>();
        coinSound.Clip = AudioClip.Coin;

        var cams = PlaySceneCameras.Build();
        var cars = PlaySceneCars.Build(cams.Chase);
        PlaySceneSensors.Build(scene, cars);

        var placement = new GameObject("PlayerPosition").AddComponent<PlayerPosition>();
        placement.SetCars(cars);
        placement.chaseCam = cams.ChaseCamera;
        placement.Cutscene = cams.Cutscene;
        placement.TowChainIntro = scene.Name == SceneIds.TowChainName;

        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        var hud = PlaySceneHud.Build(gm, scene, PlaySceneLevels.LevelNumber(scene));
        placement.Controlbtn = hud.Controllers;
        placement.Objective = hud.Objective;
        MissionHud.Build(hud.Canvas.Transform);
        Wire(gm, hud, cams, cars, coinSound);
        // The completion panel carries the list's unlock step: it runs each time the panel is switched on.
        UnlockSteps.AttachFor(scene, hud.CompletePanel);

        PlaySceneProps.Build();
        PlaySceneGhost.Build(hud, cars, BuildParkReport(scene, hud));
        BuildCameraButton(scene, cams, hud.CameraButton);
        var shortcuts = new GameObject("Shortcuts").AddComponent<DrivingShortcuts>();
        shortcuts.Pause = hud.PauseButton;
        shortcuts.Resume = hud.ResumeButton;
        shortcuts.Camera = hud.CameraButton;
        shortcuts.Settings = hud.Settings.View;
        var focusPause = shortcuts.GameObject.AddComponent<FocusPause>();
        focusPause.Pause = hud.PauseButton;
        focusPause.PanelShown = () => hud.AnyPanelShown;
        shortcuts.GameObject.AddComponent<StartViewChooser>().CameraButton = hud.CameraButton;
        shortcuts.Manager = gm;
        shortcuts.CompletePanel = hud.CompletePanel;
        // The arrows steer while driving; on a panel they move the keyboard focus, and Enter presses.
        KeyboardNavigator.Add(() => !hud.AnyPanelShown);

        var triggers = new List<PlayerTrigerScrip>(cars.Count);
        foreach (var car in cars) triggers.Add(car.GetComponent<PlayerTrigerScrip>()!);
        BuildLevels(scene, hud, placement, triggers);
        if (scene.Name is "scene24" or "scene25") TimedRunHud.Build(scene.Name, hud.Canvas.Transform);
    }

    /// <summary>
    /// The one-scene-per-level scenes and the race cycle five views; the shared scenes cycle three. Both leave
    /// the chase view behind after the first press, as the camera button always did.
    /// </summary>
    private static void BuildCameraButton(SceneContext scene, PlaySceneCameras cams, UiButton button)
    {
        var holder = new GameObject("CameraCycler");
        foreach (var extra in cams.ExtraViews) extra.SetActive(false);
        bool three = PlaySceneLevels.Single(scene.BuildIndex) == null && scene.Name != GameManager.RaceScene;
        CameraButton cycler = three ? holder.AddComponent<camevents>()
            : scene.Name == GameManager.RaceScene ? holder.AddComponent<camevents3>() : holder.AddComponent<camevents2>();
        cycler.Cams = three ? cams.Views : [.. cams.Views, .. cams.ExtraViews];
        button.Clicked += cycler.NextCam;
    }

    /// <summary>The park score line under the completion card's reward, for the list and level being played.</summary>
    private static ParkReport BuildParkReport(SceneContext scene, PlayHud hud)
    {
        var report = new GameObject("ParkReport").AddComponent<ParkReport>();
        var list = PlaySceneLevels.Single(scene.BuildIndex) != null ? LevelLists.Challenging : LevelLists.InScene(scene.BuildIndex, SavedKeys.ModeSel.Get());
        report.ListId = list?.Id ?? "";
        report.Level = PlaySceneLevels.LevelNumber(scene);
        report.Panel = hud.CompletePanel;
        report.Hud = hud.Canvas;
        var card = hud.CompletePanel.Transform.Find("Card")!;
        report.Label = Widgets.Label(card, "ParkScoreText", "", 22, TextAlign.Center, Palette.Text).Place(0.5f, 0, 0, 160, 690, 32);
        report.Label.Rich = true;
        return report;
    }

    private static void Wire(GameManager gm, PlayHud hud, PlaySceneCameras cams, List<GameObject> cars, AudioSource coinSound)
    {
        gm.completepanel = hud.CompletePanel;
        gm.failpanel = hud.FailPanel;
        gm.pausepanel = hud.PausePanel;
        gm.controlpanel = hud.ControlPanel;
        gm.coinspick = coinSound;
        gm.Parkingbar = hud.Parkingbar;
        gm.parking = hud.Parking;
        gm.Healthbar = hud.Healthbar;
        gm.Index = 0;
        gm.PrizeMoneyText = hud.Coins;
        gm.Levelcompext = hud.CompleteCoins;
        gm.PlayerCars = cars.ToArray();
        gm.animatedcamera = cams.Intro;
        gm.animatedcamera2 = cams.Intro2;
        gm.chasecamera = cams.Chase;
        gm.Camu = cams.Orbit;
        gm.canvas = hud.Canvas;
        gm.cam1 = cams.Views[0];
        gm.cam2 = cams.Views[1];
        gm.cam3 = cams.Views[2];
        gm.controllers = hud.Controllers;
        gm.skipbtrnn = hud.SkipIntro;
        gm.LoadLvl = hud.LoadingOverlay;
    }

    private static void BuildLevels(SceneContext scene, PlayHud hud, PlayerPosition placement, List<PlayerTrigerScrip> cars)
    {
        var levels = new GameObject("Levels");
        if (PlaySceneLevels.Single(scene.BuildIndex) is { } single)
        {
            Variant(levels.Transform, single.Name, single.File!, placement, cars);
            return;
        }
        var entries = PlaySceneLevels.Shared(scene);
        var variants = new List<GameObject>(entries.Count);
        foreach (var entry in entries)
        {
            var v = entry.File == null ? new GameObject(entry.Name, levels.Transform) : Variant(levels.Transform, entry.Name, entry.File, placement, cars);
            v.SetActive(false);
            variants.Add(v);
        }
        if (scene.Name == GameManager.RaceScene)
        {
            // The race picks its level and its rival itself, from its own keys.
            RaceSetup.Build(variants, hud);
            return;
        }
        if (scene.Name == SceneIds.WaterSurferName && SavedKeys.ModeSel.Get() == LevelLists.FreeWater.ModeSel)
            Variant(levels.Transform, "FreeRide", LevelLists.FreeWater.LevelFile(1), placement, cars);
        if (LevelVariants.Attach(scene, levels, variants) is Water_TowChain towChain)
        {
            towChain.skipbtn = hud.SkipChain;
            towChain.EndIntro = static () => PlayerPosition.instance?.WAitforTime();
            hud.SkipChain.GetComponent<UiButton>()!.Clicked += towChain.SkipChain;
        }
    }

    private static GameObject Variant(Transform parent, string name, string file, PlayerPosition placement, List<PlayerTrigerScrip> cars)
    {
        var go = new GameObject(name, parent);
        var v = go.AddComponent<CourseVariant>();
        v.LevelName = file;
        v.Placement = placement;
        v.Cars = cars;
        return go;
    }

    /// <summary>A clear sunny afternoon; the garage and menus set their own look, so every play scene sets all of it.</summary>
    private static void BuildLook()
    {
        var look = GameEngine.Current!.Render;
        look.Ambient = Ambient;
        look.FogColor = Haze;
        look.FogStart = 70f;
        look.FogEnd = 240f;
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Color = Color.Rgb(255, 246, 228);
        light.Intensity = 1.15f;
        // High and behind the start: the faces a driver sees are lit, the far sides fall into soft shade.
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(-58, 28, 0));
    }

    public static readonly Color Ambient = Color.Rgb(150, 160, 182);
    public static readonly Color Haze = Color.Rgb(206, 226, 244);
    public static readonly Color Sky = Color.Rgb(92, 160, 232);
}
