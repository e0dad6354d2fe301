using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>
/// Fits a player car for water: a paddle wheel beside each normal wheel (hidden until that wheel is wet), spray at
/// the four wheels, the water sound, and the <see cref="PlayerScript"/> and <see cref="WaterRide"/> that use them.
/// </summary>
public static class WaterWheels
{
    private static readonly Material Paddle = new(Color.Rgb(240, 248, 255));
    private static readonly Material Drum = new(Color.Rgb(40, 170, 220));
    private static readonly Color Spray = Color.Rgb(225, 244, 255);
    private const int Paddles = 6;

    public static void Fit(GameObject car, CarModel model, WheelCollider[] colliders, CarController controller)
    {
        // Model and colliders come front left, front right, rear left, rear right; the script wants fl, fr, rr, rl.
        var script = car.AddComponent<PlayerScript>();
        script.Car = controller;
        script.fl = colliders[0];
        script.fr = colliders[1];
        script.rl = colliders[2];
        script.rr = colliders[3];
        script.Wfl = model.Wheels[0].Hub!.GameObject;
        script.Wfr = model.Wheels[1].Hub!.GameObject;
        script.Wrl = model.Wheels[2].Hub!.GameObject;
        script.Wrr = model.Wheels[3].Hub!.GameObject;
        var s = model.Style;
        script.Wfl2 = WaterWheel(model.Wheels[0].Transform, s.WheelRadius);
        script.Wfr2 = WaterWheel(model.Wheels[1].Transform, s.WheelRadius);
        script.Wrl2 = WaterWheel(model.Wheels[2].Transform, s.WheelRadius);
        script.Wrr2 = WaterWheel(model.Wheels[3].Transform, s.WheelRadius);
        script.WaterfrotL = Splash(car.Transform, model.Wheels[0].Transform, s.WheelRadius);
        script.WaterfrotR = Splash(car.Transform, model.Wheels[1].Transform, s.WheelRadius);
        script.WaterrareL = Splash(car.Transform, model.Wheels[2].Transform, s.WheelRadius);
        script.WaterrareR = Splash(car.Transform, model.Wheels[3].Transform, s.WheelRadius);
        var sound = new GameObject("WaterSound", car.Transform).AddComponent<AudioSource>();
        sound.Clip = AudioClip.Water;
        sound.Loop = true;
        sound.Volume = 0.7f;
        script.WaterSound = sound;

        var ride = car.AddComponent<WaterRide>();
        ride.Wheels = colliders;
    }

    /// <summary>A drum with paddles round it on the wheel's pivot, so it steers and rides the springs; it turns about its own x axis.</summary>
    private static GameObject WaterWheel(Transform pivot, float radius)
    {
        var wheel = new GameObject("WaterWheel", pivot);
        float d = radius * 2;
        var drum = Primitive.Create(wheel.Transform, "Drum", PrimitiveMesh.Cylinder, Drum, Vector3.Zero, new Vector3(d * 0.7f, 0.3f, d * 0.7f));
        drum.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
        for (int i = 0; i < Paddles; i++)
        {
            var paddle = Primitive.Create(wheel.Transform, "Paddle", PrimitiveMesh.Cube, Paddle, Vector3.Zero, new Vector3(0.32f, d, 0.05f));
            paddle.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(i * 180f / Paddles, 0, 0));
        }
        var renderers = new List<MeshRenderer>(Paddles + 1);
        wheel.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.Enabled = false;
        return wheel;
    }

    private static GameObject Splash(Transform car, Transform wheel, float radius)
    {
        var splash = new GameObject("Splash", car);
        splash.Transform.LocalPosition = car.InverseTransformPoint(wheel.Position) - new Vector3(0, radius * 0.8f, 0);
        var fx = splash.AddComponent<ParticleEffect>();
        fx.Color = Spray;
        fx.Count = 14;
        fx.Speed = 2.6f;
        fx.Lifetime = 0.45f;
        fx.Gravity = 9f;
        fx.Size = 0.1f;
        splash.AddComponent<SplashSpray>().Effect = fx;
        splash.SetActive(false);
        return splash;
    }
}
