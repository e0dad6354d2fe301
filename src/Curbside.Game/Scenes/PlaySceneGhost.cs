using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Driving.Ghost;

namespace Curbside.Game.Scenes;

/// <summary>
/// Gives a play scene its ghost: the recorder of this run, and, when the level has a kept best run, the
/// see-through car that replays it in the model it was driven in - drawn only, with nothing to hit or hear.
/// </summary>
internal static class PlaySceneGhost
{
    public static void Build(PlayHud hud, List<GameObject> cars, ParkReport report)
    {
        if (GhostFiles.PathOf(report.ListId, report.Level) == null) return;
        var holder = new GameObject("Ghost");
        var kept = GhostFiles.Load(report.ListId, report.Level);
        var recorder = holder.AddComponent<GhostRecorder>();
        recorder.ListId = report.ListId;
        recorder.Level = report.Level;
        recorder.Hud = hud.Canvas;
        recorder.CompletePanel = hud.CompletePanel;
        recorder.FailPanel = hud.FailPanel;
        recorder.Cars = cars;
        recorder.KeptSteps = kept?.Steps ?? 0;
        if (kept == null) return;

        var replay = holder.AddComponent<GhostReplay>();
        replay.Recording = kept;
        replay.Hud = hud.Canvas;
        BuildBody(replay, kept.CarIndex);
    }

    private static void BuildBody(GhostReplay replay, int carIndex)
    {
        var body = new GameObject("GhostCar");
        body.SetActive(false);
        CarModels.Build(carIndex, body.Transform);
        // A ghost stands on nothing, so it leaves no blot on the ground.
        body.Transform.Find("Shadow")?.GameObject.SetActive(false);
        var renderers = new List<MeshRenderer>();
        body.GetComponentsInChildren(renderers, includeInactive: true);
        var looks = new Dictionary<Material, Material>();
        foreach (var r in renderers)
        {
            if (!looks.TryGetValue(r.Material, out var look))
            {
                var m = r.Material;
                look = new Material(m.Color.WithAlpha(m.Color.A * GhostReplay.Alpha), m.Texture)
                {
                    Unlit = m.Unlit, TextureOffset = m.TextureOffset, TextureScale = m.TextureScale,
                };
                looks.Add(m, look);
            }
            r.Material = look;
        }
        replay.Body = body;
        replay.Looks = [.. looks.Values];
        replay.Colours = new Color[replay.Looks.Length];
        for (int i = 0; i < replay.Looks.Length; i++) replay.Colours[i] = replay.Looks[i].Color;
    }
}
