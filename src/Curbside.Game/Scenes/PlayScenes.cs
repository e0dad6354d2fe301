using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Builds the play scenes.</summary>
public static class PlayScenes
{
    public static void Build(SceneContext scene) => PlaceholderScene.Build(scene, "play scenes");
}
