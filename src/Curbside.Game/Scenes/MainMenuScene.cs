using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Builds the main menu.</summary>
public static class MainMenuScene
{
    public static void Build(SceneContext scene) => PlaceholderScene.Build(scene, "main menu");
}
