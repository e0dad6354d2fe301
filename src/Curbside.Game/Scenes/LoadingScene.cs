/*
 * Lays out the loading screen around one progress bar: the splash helper receives the bar with the
 * `loading` component's timer value, and the car builder receives the same bar, so the bar must be
 * made before both calls. The canvas comes earlier still, because the bar, car, hint and ad all
 * hang from its transform.
 */
using Curbside.Engine;
using Curbside.Game.Ads;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>Builds the loading scene: a 5 s progress bar and a driving tip, then the stored target scene.</summary>
public static class LoadingScene
{
    public static void Build(SceneContext scene)
    {
        MenuCamera.Add();
        var canvas = Widgets.Canvas("Canvas");
        Widgets.Scenery(canvas.Transform, "Background");
        Widgets.Title(canvas.Transform, "Title", "LOADING", 72, 230);

        var timer = new GameObject("Loading").AddComponent<loading>();
        var bar = Widgets.Bar(canvas.Transform, "LoadingBar", Palette.Accent).PlaceFrame(0.5f, 0.5f, 0, 20, 640, 22);
        LoadingSplash1.FillOver(bar.GameObject, bar, timer.timer);

        ProgressCar.Build(canvas.Transform, "LoadingCar", bar, Palette.Race);

        var hint = new GameObject("Hint", canvas.Transform).AddComponent<LoadingHint>();
        hint.label = Widgets.Body(canvas.Transform, "HintText", "", 26).Place(0.5f, 0.5f, 0, 110, 900, 80);
        AdObjects.AddLoadingAd(canvas.Transform);
    }
}
