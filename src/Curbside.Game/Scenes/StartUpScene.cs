/*
 * Assembles the start-up objects in one call: a camera, a canvas holding the privacy dialog and a
 * hidden splash group, and a Splash component that is handed both. The visuals come first because
 * Splash needs references to them, and the buttons come after it because their handlers are its
 * methods.
 */
using Curbside.Engine;
using Curbside.Game.Ads;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>Builds the start-up scene: the consent panel on first launch, then the splash while the menu loads.</summary>
public static class StartUpScene
{
    public static void Build(SceneContext scene)
    {
        MenuCamera.Add();
        var canvas = Widgets.Canvas("Canvas");
        Widgets.Scenery(canvas.Transform, "Background");

        var privacy = Widgets.Dialog(canvas.Transform, "Privacy", "Your privacy", 720, 420);
        Widgets.Body(privacy.Transform, "Text",
            "Curbside keeps your progress on this computer and sends anonymous button events to help us improve the game. " +
            "Please read our privacy policy, then accept to start playing.").Place(0.5f, 0.5f, 0, -30, 620, 150);

        var splashe = Widgets.Group(canvas.Transform, "splashe");
        Widgets.Title(splashe.Transform, "Logo", "CURBSIDE", 110, 220);
        Widgets.Label(splashe.Transform, "Tagline", "PARKING ACADEMY", 34, TextAlign.Center, Palette.Text).Place(0.5f, 0f, 0, 352, 800, 48);
        var bar = Widgets.Bar(splashe.Transform, "SplashBar", Palette.Accent).PlaceFrame(0.5f, 1f, 0, -150, 520, 18);
        Widgets.Label(splashe.Transform, "LoadingText", "Loading...", 24, TextAlign.Center, Palette.TextDim).Place(0.5f, 1f, 0, -112, 400, 32);
        // The fill takes its duration from Splash, so the bar follows that value if it changes.
        LoadingSplash1.FillOver(splashe.GameObject, bar, Splash.SplashSeconds);
        ProgressCar.Build(splashe.Transform, "SplashCar", bar, Palette.Accent);
        splashe.GameObject.SetActive(false);

        // Splash sits on its own object because a component on the inactive splashe group would
        // get no updates until the group was switched on.
        var splash = new GameObject("Splash").AddComponent<Splash>();
        // Stores the dialog's parent, so switching it off takes the panel and everything else
        // under that parent.
        splash.Privacy = privacy.Transform.Parent!.GameObject;
        splash.splashe = splashe.GameObject;
        Widgets.Button(privacy.Transform, "AcceptButton", "Accept", splash.Agree, Palette.Good).Place(0.5f, 1f, 150, -70, 240, 64);
        Widgets.Button(privacy.Transform, "PrivacyPolicyButton", "Privacy policy", splash.Pivacy_policy, Palette.Neutral, 24)
            .Place(0.5f, 1f, -150, -70, 240, 64);
        KeyboardNavigator.Add();
        AdObjects.AddStartUpAds();
    }
}
