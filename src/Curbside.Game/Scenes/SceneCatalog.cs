using Curbside.Engine;
using Curbside.Game.Analytics;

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
        var table = new Table(new SceneTable());
        table.Add(StartUp, "StartUp", StartUpScene.Build);
        table.Add(MainMenu, "MainMenu", MainMenuScene.Build);
        table.Add(Garage, "car_selection", GarageScene.Build);
        table.Add(Selection, "Selection", SelectionScene.Build);
        for (int n = 1; n <= 20; n++) table.Add(n + 3, "scene" + n, PlayScenes.Build);
        table.Add(Loading, "Loading", LoadingScene.Build);
        for (int n = 21; n <= 27; n++) table.Add(n + 4, "scene" + n, PlayScenes.Build);
        table.Add(Puzzle, "CarEscapePuzzle", PuzzleScenes.Build);
        table.Add(-1, "CarEscapeLevelSelection", PuzzleScenes.Build);
        table.Add(-1, "CarEscapeGamePlay", PuzzleScenes.Build);
        table.Add(-1, "SampleScene", PuzzleScenes.Build);
        table.Add(-1, "Showcase", ShowcaseScene.Build);
        table.Add(-1, "ShowcaseCrowd", ShowcaseScene.BuildCrowd);
        table.Add(-1, "ShowcaseBoard", ShowcaseScene.BuildBoard);
        return table.Scenes;
    }

    /// <summary>
    /// Adds scenes so that, whichever scene an app run opens first, the analytics flush object exists, and so that
    /// the tracked buttons of every scene report their events.
    /// </summary>
    private readonly struct Table(SceneTable scenes)
    {
        public SceneTable Scenes => scenes;

        public void Add(int buildIndex, string name, Action<SceneContext> build) =>
            scenes.Add(buildIndex, name, scene =>
            {
                AnalyticsFlush.EnsureExists();
                build(scene);
                AnalyticsBindings.Bind(scene);
            });
    }
}
