using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Builds the mode and level selection.</summary>
public static class SelectionScene
{
    public static void Build(SceneContext scene) => PlaceholderScene.Build(scene, "mode and level selection");
}
