using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Builds the traffic-jam puzzle scenes.</summary>
public static class PuzzleScenes
{
    public static void Build(SceneContext scene) => PlaceholderScene.Build(scene, "traffic-jam puzzle scenes");
}
