using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Builds the start-up scene (consent and splash).</summary>
public static class StartUpScene
{
    public static void Build(SceneContext scene) => PlaceholderScene.Build(scene, "start-up scene (consent and splash)");
}
