using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Builds the loading scene.</summary>
public static class LoadingScene
{
    public static void Build(SceneContext scene) => PlaceholderScene.Build(scene, "loading scene");
}
