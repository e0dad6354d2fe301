using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// Fits every player car of a parking scene with its parking aids: sensors with their beeps and the HUD's little
/// car, and the guide lines shown while backing.
/// </summary>
internal static class PlaySceneSensors
{
    private static readonly AudioClip Tone = new("sensor-tone", SoundKind.Beep, 1f, 1.25f);
    private static readonly Material GuideLine = new(Color.Rgb(255, 214, 60, 220)) { Unlit = true };
    private static readonly Material[] GuideBars =
    [
        new(Color.Rgb(90, 230, 120, 220)) { Unlit = true }, new(Color.Rgb(255, 214, 60, 220)) { Unlit = true },
        new(Color.Rgb(240, 80, 60, 220)) { Unlit = true },
    ];

    public static void Build(SceneContext scene, List<GameObject> cars)
    {
        // A race is no place for beeping: the rival is always close.
        if (scene.Name == GameManager.RaceScene) return;
        var canvas = Widgets.Canvas("SensorCanvas", sortOrder: 1);
        var panel = Widgets.Panel(canvas.Transform, "Sensors", Palette.Panel.WithAlpha(0.7f), 12).Place(0f, 1f, 330, -90, 96, 120);
        panel.RaycastTarget = false;
        var body = Widgets.Panel(panel.Transform, "SensorCar", Palette.PanelLight, 8).Place(0.5f, 0.5f, 0, 0, 34, 64);
        body.RaycastTarget = false;
        var marks = new UiImage?[4];
        for (int c = 0; c < 4; c++)
        {
            // Front marks above the little car, rear below, each on its own side.
            float x = c % 2 == 0 ? -26 : 26, y = c < 2 ? -40 : 40;
            var mark = Widgets.Panel(panel.Transform, "SensorMark" + c, Palette.Panel, 5).Place(0.5f, 0.5f, x, y, 24, 14);
            mark.RaycastTarget = false;
            marks[c] = mark;
        }
        panel.GameObject.SetActive(false);

        foreach (var car in cars)
        {
            var sensors = car.AddComponent<ParkingSensors>();
            var hull = car.Transform.Find("Hull")?.GameObject.GetComponent<BoxCollider>();
            if (hull != null) (sensors.Length, sensors.Width) = (hull.Size.Z - 0.1f, hull.Size.X);
            sensors.Beep = Source(car, "SensorBeep", AudioClip.Beep, loop: false);
            sensors.Tone = Source(car, "SensorTone", Tone, loop: true);
            sensors.Panel = panel.GameObject;
            sensors.Marks = marks;
            AddGuide(car);
        }
    }

    private static void AddGuide(GameObject car)
    {
        var guide = car.AddComponent<ReverseGuide>();
        guide.Car = car.GetComponent<Curbside.Vehicle.CarController>();
        // The strips lie in the world, not under the car, so the car's own turning does not carry them.
        var root = new GameObject(car.Name + "ReverseGuide");
        root.SetActive(false);
        guide.Root = root;
        guide.Strips = new GameObject[2 * ReverseGuide.Steps + 3];
        for (int i = 0; i < guide.Strips.Length; i++)
        {
            var look = i < 2 * ReverseGuide.Steps ? GuideLine : GuideBars[i - 2 * ReverseGuide.Steps];
            guide.Strips[i] = Primitive.Create(root.Transform, "GuideLine", PrimitiveMesh.Plane, look, Vector3.Zero, Vector3.One);
        }
    }

    private static AudioSource Source(GameObject car, string name, AudioClip clip, bool loop)
    {
        var source = new GameObject(name, car.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = 0.6f;
        return source;
    }
}
