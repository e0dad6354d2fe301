using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>A titled stand-in for scenes whose content is still being built, with a way back to the main menu.</summary>
public static class PlaceholderScene
{
    public static void Build(SceneContext scene, string title)
    {
        AddMenuCamera();
        var canvas = Widgets.Canvas("Canvas");
        Widgets.Scenery(canvas.Transform, "Background");
        Widgets.Title(canvas.Transform, "Title", title, 44, 64);
        Widgets.Label(canvas.Transform, "SceneName", $"{scene.Name} #{scene.BuildIndex}", 22, TextAlign.Center, Palette.TextDim)
            .Place(0.5f, 0f, 0, 116, 600, 30);
        Widgets.Button(canvas.Transform, "HomeButton", "Home", () => SceneManager.LoadScene(SceneCatalog.MainMenu), Palette.Neutral)
            .Place(0f, 0f, 32, 28, 180, 60);
    }

    /// <summary>The plain camera of the menu screens, clearing to the night sky.</summary>
    public static Camera AddMenuCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = Palette.Sky;
        return camera;
    }
}
