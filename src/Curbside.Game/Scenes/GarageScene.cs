/*
 * Assembles the garage's object graph in code and wires its components to each other through their
 * public fields. Build goes from lighting, camera and sound to the stand with its cars, then the
 * city park, the shop and the panels, because later steps take the objects made by earlier ones.
 * CarSelection, GarageShop, Customization_Pannals and ModeSelecc are the hubs that the panels,
 * keyboard and back key are tied to. ShowroomLook dresses each stand car, and BuildFeedback makes
 * the message label.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Garage;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// Builds the garage: the showroom with the eleven cars on a turning stand, the city park, the panels for
/// browsing, buying, choosing and customising, and the chooser between the two garages.
/// </summary>
public static class GarageScene
{
    public static void Build(SceneContext scene)
    {
        var engine = GameEngine.Current!;
        engine.Render.Ambient = Color.Rgb(96, 104, 128);
        engine.Render.FogColor = ShowroomBuilder.Wall;
        engine.Render.FogStart = 30;
        engine.Render.FogEnd = 140;

        var sun = new GameObject("Light");
        sun.Transform.LocalEulerAngles = new Vector3(-52, 28, 0);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var cameraOld = SceneryKit.CameraRig(null, "Camera_Old", new Vector3(0, 3.1f, 10.6f), new Vector3(0, 0.6f, 0), 38, ShowroomBuilder.Wall);
        // The design field of view repeats the 38 given to the camera rig above; change the two
        // together.
        cameraOld.AddComponent<AspectFitCamera>().designFieldOfView = 38;

        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = AudioClip.GarageMusic;
        music.Loop = true;
        music.PlayOnEnable = true;
        var clicks = new GameObject("ButtonSound").AddComponent<AudioSource>();
        clicks.Clip = AudioClip.Click;
        var shopSounds = new GameObject("ShopSound").AddComponent<AudioSource>();

        var environment = ShowroomBuilder.BuildEnvironment();
        var yellow = new GameObject("yellow");
        var stand = new GameObject("CarStand");
        ShowroomBuilder.BuildTurntable(stand.Transform);
        var selection = stand.AddComponent<CarSelection>();
        selection.yellow = yellow.Transform;
        selection.btnsound = clicks;
        selection.Environment = environment;

        var custom = new GameObject("Customization").AddComponent<Customization_Pannals>();
        // One index ties a car together: playercars[i] and looks[i] belong to the same model, so
        // both must be filled in catalogue order.
        for (int i = 0; i < CarCatalog.Count; i++)
        {
            var holder = new GameObject("PlayerCar" + CarCatalog.Number(i), stand.Transform);
            holder.Transform.LocalPosition = new Vector3(0, ShowroomBuilder.StandHeight, 0);
            holder.Transform.LocalEulerAngles = new Vector3(0, 35, 0);
            var look = ShowroomLook(CarModels.Build(i, holder.Transform));
            holder.AddComponent<StandCamber>();
            custom.looks.Add(look);
            selection.playercars[i] = holder;
            // Every car is built up front, but only the first starts visible.
            holder.SetActive(i == 0);
        }

        var park = CityParkBuilder.Build();
        var carNew = new GameObject("Car_New");
        carNew.Transform.Position = CityParkBuilder.Bay;
        carNew.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Added after the loop, so the park car's look follows all the stand cars: with eleven
        // cars it sits at index 11. Adding it earlier would shift the stand looks away from their
        // car indexes.
        custom.looks.Add(Car_Custom.Attach(CarModels.Build(0, carNew.Transform)).look);

        var shopObject = new GameObject("Shop");
        var shop = shopObject.AddComponent<GarageShop>();
        shop.selection = selection;
        shop.sounds = shopSounds;
        // Selection and shop refer to each other, so this link has to wait until both exist.
        selection.shop = shop;

        // Created before the panels because their builders take it as an argument; its own
        // references to those panels are filled in further down, once they are built.
        var modes = new GameObject("ModeSelecc").AddComponent<ModeSelecc>();
        var canvas = Widgets.Canvas("GarageCanvas");
        var pannalOld = ArenaUi.Build(canvas.Transform, selection, shop, modes);
        CustomiseUi.Build(pannalOld.Transform, custom);
        var chooser = ChooserUi.BuildChooser(canvas.Transform, modes);
        var pannalNew = ChooserUi.BuildCityPanel(canvas.Transform, modes, custom);
        var feedback = BuildFeedback(canvas.Transform);
        // One label serves both: the selection holds its object, while the shop holds the
        // component.
        selection.LockText = feedback.GameObject;
        shop.feedback = feedback;

        modes.Mode_Selec = chooser;
        modes.Pannal_Old = pannalOld;
        modes.Camera_Old = cameraOld;
        modes.Gerage_New = park;
        modes.Car_New = carNew;
        modes.Pannal_New = pannalNew;
        modes.bg = music;

        var keys = stand.AddComponent<GarageKeyboard>();
        keys.selection = selection;
        keys.custom = custom;
        keys.shop = shop;
        keys.panel = pannalOld;
        // Passed as a delegate, so UsesArrows is read whenever the navigator asks and not once at
        // build time.
        keys.navigator = KeyboardNavigator.Add(() => keys.UsesArrows);
        // The arena has its own keys; Escape steps back from the chooser and the city park like their back buttons.
        stand.AddComponent<BackKey>().When(chooser, modes.back).When(pannalNew, modes.Backfrompnl);
    }

    /// <summary>A car on the stand: dressed, labelled, its ride height shown on the stand, in the stored look.</summary>
    private static CarLook ShowroomLook(CarModel model)
    {
        var look = CarDresser.Dress(model);
        WindowTextLabel.Create(model, look);
        // Joins look.car before the stored look is applied, so it is already in the list when the
        // suspension is set below.
        look.car.Add(new StandSuspension(model));
        Car_Custom.ApplyStored(look, rearCamberSign: -1f);
        // A stored suspension of exactly 0 is shown at the catalogue default instead. This must
        // follow ApplyStored, since it overrides the height for that case only.
        if (Car_Custom.StoredSuspension() == 0f) look.SetSuspension(LookCatalog.SuspensionDefault);
        return look;
    }

    private static FeedbackLabel BuildFeedback(Transform canvas)
    {
        var face = Widgets.Panel(canvas, "LockText", Palette.Bad, 18);
        face.Place(0.5f, 0, 0, 104, 620, 56);
        // Keeps the message face from catching pointer presses meant for what lies behind it.
        face.RaycastTarget = false;
        var label = Widgets.Label(face.Transform, "Message", "", 26);
        var feedback = face.GameObject.AddComponent<FeedbackLabel>();
        feedback.label = label;
        feedback.face = face;
        return feedback;
    }
}
