using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>The game's scene table: every build index and every scene reached by name.</summary>
public static class SceneCatalog
{
    public const int StartUp = 0;
    public const int MainMenu = 1;
    public const int Garage = 2;
    public const int Selection = 3;
    public const int FirstLevelScene = 4;
    public const int Loading = 24;
    public const int Puzzle = 32;

    public static SceneTable Build()
    {
        var table = new SceneTable();
        table.Add(StartUp, "", ShowcaseScene.Build);
        return table;
    }
}
