using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Driving.Water.Surface;
using Curbside.Game.Garage;
using Curbside.Vehicle;

namespace Curbside.Game.Scenes;

/// <summary>Builds the eleven drivable player cars of a play scene: model, body, wheels, controller and contacts.</summary>
internal static class PlaySceneCars
{
    public const float SuspensionTravel = 0.2f;

    public static List<GameObject> Build(GameObject chaseCamera)
    {
        var cars = new List<GameObject>(CarModels.Count);
        for (int i = 0; i < CarModels.Count; i++)
        {
            var car = BuildCar(i, chaseCamera);
            // Car 01 is the one the scene shows as built; the level manager swaps in the chosen one.
            car.SetActive(i == 0);
            cars.Add(car);
        }
        return cars;
    }

    public static GameObject BuildCar(int index, GameObject chaseCamera)
    {
        var root = new GameObject("PlayerCar" + (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture)) { Tag = Tags.Player };
        var model = CarModels.Build(index, root.Transform);
        var handling = PlayerCarHandling.For(index);
        var controller = BuildChassis(root, model, handling, Tags.PlayerCar);
        root.AddComponent<PlayerCarInput>();
        WaterWheels.Fit(root, model, controller.Colliders, controller);
        root.AddComponent<PlayerTrigerScrip>().ChaseCamera = chaseCamera;
        var suspension = new List<ISuspension>(4);
        foreach (var wc in controller.Colliders) suspension.Add(new WheelSuspension(wc));
        Car_Custom.Attach(model, suspension);
        var engineSource = root.AddComponent<AudioSource>();
        engineSource.Clip = AudioClip.Engine;
        engineSource.Loop = true;
        engineSource.PlayOnEnable = true;
        var engine = root.AddComponent<EngineSound>();
        engine.Car = controller;
        engine.Source = engineSource;
        // The note climbs to the same pitch at every car's top speed, so a fast car does not shriek.
        engine.PitchPerKmh *= PlayerCarHandling.For(0).TopSpeed / handling.TopSpeed;
        return root;
    }

    /// <summary>
    /// The physics every car drives by, player's or rival's: the body, a hull box, four sprung wheel colliders and
    /// a controller tuned from <paramref name="handling"/>; the hull and wheels carry <paramref name="partTag"/>.
    /// </summary>
    public static CarController BuildChassis(GameObject root, CarModel model, CarHandling handling, string partTag)
    {
        var s = model.Style;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = handling.Mass;
        body.CenterOfMass = new Vector3(0, handling.CenterOfMassHeight, 0);
        body.Drag = CarHandling.BodyDrag;
        body.AngularDrag = 0.6f;

        var hull = new GameObject("Hull", root.Transform) { Tag = partTag };
        var box = hull.AddComponent<BoxCollider>();
        float top = s.Clearance + s.BodyHeight + s.CabinHeight * 0.9f;
        box.Size = new Vector3(s.Width, top - s.Clearance, s.Length + 0.1f);
        box.Center = new Vector3(0, s.Clearance + box.Size.Y / 2, 0);

        var colliders = new WheelCollider[4];
        for (int w = 0; w < 4; w++)
        {
            var mount = new GameObject(model.Wheels[w].Name + "Collider", root.Transform) { Tag = partTag };
            mount.Transform.LocalPosition = CarModels.WheelMount(s, w) + new Vector3(0, SuspensionTravel * 0.5f, 0);
            var wc = mount.AddComponent<WheelCollider>();
            wc.Radius = s.WheelRadius;
            wc.SuspensionDistance = SuspensionTravel;
            wc.Spring = handling.Mass * 26f;
            wc.Damper = handling.Mass * 3.2f;
            colliders[w] = wc;
        }

        var controller = root.AddComponent<CarController>();
        controller.Colliders = colliders;
        controller.Visuals = model.Wheels;
        controller.Apply(handling);
        var lights = root.AddComponent<BrakeLightView>();
        lights.Car = controller;
        lights.Lamps = model.BrakeLights;
        return controller;
    }
}
