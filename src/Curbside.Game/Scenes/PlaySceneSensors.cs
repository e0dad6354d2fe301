using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>Fits parking sensors to every player car of a parking scene, with their beeps and the HUD's little car.</summary>
internal static class PlaySceneSensors
{
    private static readonly AudioClip Tone = new("sensor-tone", SoundKind.Beep, 1f, 1.25f);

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
