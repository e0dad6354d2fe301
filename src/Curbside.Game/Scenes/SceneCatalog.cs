using Curbside.Engine;
using Curbside.Game.Analytics;
using Curbside.Game.Shell;

namespace Curbside.Game.Scenes;

/// <summary>The game's scene table: every build index and every scene reached by name.</summary>
public static class SceneCatalog
{
    public static SceneTable Build()
    {
        var table = new Table(new SceneTable());
        table.Add(SceneIds.StartUp, SceneIds.StartUpName, StartUpScene.Build);
        table.Add(SceneIds.MainMenu, SceneIds.MainMenuName, MainMenuScene.Build);
        table.Add(SceneIds.Garage, SceneIds.GarageName, GarageScene.Build);
        table.Add(SceneIds.Selection, SceneIds.SelectionName, SelectionScene.Build);
        for (int i = SceneIds.FirstLevelScene; i < SceneIds.Loading; i++) table.Add(i, SceneIds.PlaySceneName(i), PlayScenes.Build);
        table.Add(SceneIds.Loading, SceneIds.LoadingName, LoadingScene.Build);
        for (int i = SceneIds.SharedLevels; i < SceneIds.Puzzle; i++) table.Add(i, SceneIds.PlaySceneName(i), PlayScenes.Build);
        table.Add(SceneIds.Puzzle, SceneIds.PuzzleName, PuzzleScenes.Build);
        table.Add(-1, SceneIds.PuzzleSelectionName, PuzzleScenes.Build);
        table.Add(-1, SceneIds.PuzzleGamePlayName, PuzzleScenes.Build);
        table.Add(-1, SceneIds.PuzzlePracticeName, PuzzleScenes.Build);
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
