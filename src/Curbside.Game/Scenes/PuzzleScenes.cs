using Curbside.Engine;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Scenes;

/// <summary>Builds the traffic-jam puzzle scenes: the level selection, the play scene (also at build index 32) and the practice lot.</summary>
public static class PuzzleScenes
{
    public const string LevelSelection = "CarEscapeLevelSelection";
    public const string GamePlay = "CarEscapeGamePlay";
    public const string Sample = "SampleScene";
    public const string MainMenu = "MainMenu";
    public const int MainMenuIndex = SceneCatalog.MainMenu;

    public static void Build(SceneContext scene)
    {
        switch (scene.Name)
        {
            case LevelSelection: LevelSelectionScene.Build(); break;
            case Sample: PracticeScene.Build(); break;
            default: GamePlayScene.Build(); break;
        }
    }
}
