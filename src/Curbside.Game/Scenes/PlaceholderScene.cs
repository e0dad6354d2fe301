using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>A titled scene with a way back to the main menu, for scenes whose content is still being built.</summary>
public static class PlaceholderScene
{
    public static void Build(SceneContext scene, string title)
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
        var canvas = Widgets.Canvas("Canvas");
        Widgets.Label(canvas.Transform, "Title", $"{title} ({scene.Name} #{scene.BuildIndex})", 40).Place(0.5f, 0.3f, 0, 0, 1000, 80);
        Widgets.Button(canvas.Transform, "HomeButton", "Home", () => SceneManager.LoadScene(SceneCatalog.MainMenu)).Place(0.5f, 0.6f, 0, 0, 240, 64);
    }
}
