using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>
/// What a timed water scene adds to the driving screen: the run handler with its clock and gate count at the top
/// of the HUD, and the arrow above the car that points to the next gate.
/// </summary>
public static class TimedRunHud
{
    private static readonly Material Arrow = new(Color.Rgb(255, 200, 30)) { Unlit = true };
    private static readonly Material ArrowTip = new(Color.Rgb(255, 120, 20)) { Unlit = true };

    public static TimedRun Build(string sceneName, Transform hudCanvas)
    {
        var panel = Widgets.Panel(hudCanvas, "TimerPanel", Palette.Panel.WithAlpha(0.82f), 16).Place(0.5f, 0, 0, 16, 300, 64);
        panel.RaycastTarget = false;
        panel.Outline = Palette.PanelLight;
        var time = Widgets.Label(panel.Transform, "Timetext", "00:00", 34, TextAlign.Left, Palette.Coin).Place(0, 0.5f, 18, 0, 110, 50);
        Widgets.Label(panel.Transform, "GatesCaption", "Gates", 20, TextAlign.Right, Palette.TextDim).Place(1, 0.5f, -62, 0, 90, 40);
        var gates = Widgets.Label(panel.Transform, "Chkpointtext", "0", 32, TextAlign.Right).Place(1, 0.5f, -16, 0, 44, 50);
        // The free ride has no clock to show.
        panel.GameObject.SetActive(SavedKeys.ModeSel.Get() != TimedRun.FreeRideMode);

        var holder = new GameObject(sceneName == "scene25" ? "GameHandlerr_TC" : "GameHandlerr");
        TimedRun run = sceneName == "scene25" ? holder.AddComponent<GameHandlerr_TC>() : holder.AddComponent<GameHandlerr>();
        run.Timetext = time;
        run.Chkpointtext = gates;

        var pointer = new GameObject("Pointer");
        pointer.AddComponent<PointerFollow>();
        pointer.AddComponent<lookscript>();
        // The arrow lies along the pointer's forward (−Z): a shaft and a cone for its head.
        Primitive.Create(pointer.Transform, "Shaft", PrimitiveMesh.Cube, Arrow, new Vector3(0, 0, 0.25f), new Vector3(0.22f, 0.12f, 0.9f));
        var head = Primitive.Create(pointer.Transform, "Head", PrimitiveMesh.Cone, ArrowTip, new Vector3(0, 0, -0.45f), new Vector3(0.6f, 0.7f, 0.6f));
        head.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-90, 0, 0));
        return run;
    }
}
