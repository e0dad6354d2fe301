using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Builds the garage.</summary>
public static class GarageScene
{
    public static void Build(SceneContext scene) => PlaceholderScene.Build(scene, "garage");
}
