using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Scenes;

/// <summary>Builds the traffic-jam puzzle scenes: the level selection, the play scene (also at build index 32) and the practice lot.</summary>
public static class PuzzleScenes
{
    public static void Build(SceneContext scene)
    {
        switch (scene.Name)
        {
            case SceneIds.PuzzleSelectionName: LevelSelectionScene.Build(); break;
            case SceneIds.PuzzlePracticeName: PracticeScene.Build(); break;
            default: GamePlayScene.Build(); break;
        }
    }
}
