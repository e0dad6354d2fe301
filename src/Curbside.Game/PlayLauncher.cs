using Curbside.Engine;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.TrafficJam;

namespace Curbside.Game;

/// <summary>
/// Opens a level from the command line as if its button had been pressed: the same keys are written (the list's
/// code first, as opening the list would), then the play scene loads without the loading screen.
/// </summary>
public static class PlayLauncher
{
    public const string PuzzleList = "puzzle";

    public static bool Launch(GameEngine engine, LaunchOptions options)
    {
        engine.MakeCurrent();
        string name = options.PlayList ?? "";
        int level = options.PlayLevel;
        if (string.Equals(name, PuzzleList, StringComparison.OrdinalIgnoreCase)) return LaunchPuzzle(engine, level);

        var list = LevelLists.Find(name);
        if (list == null)
        {
            Log.Error($"There is no level list '{name}'. Lists: {ListNames()}.");
            return false;
        }
        if (list != LevelLists.FreeWater && (level < 1 || level > list.Levels))
        {
            Log.Error($"The {list.Id} list has levels 1 to {list.Levels}; there is no level {level}.");
            return false;
        }
        if (options.Car > 0)
        {
            Driving.CarDraw.Pinned = options.Car;
            for (int n = 1; n <= Driving.CarDraw.Cars; n++) Driving.GameManager.SetCarFlag(n, n == options.Car);
        }
        SavedKeys.ModeSel.Set(list.ModeSel);
        // A race brings its next rival, as the launch roulette would have picked it.
        if (list == LevelLists.Race) Driving.Race.multi_loading.AdvanceRival();
        engine.LoadSceneNow(list.Choose(list.ButtonArgument(level)));
        return true;
    }

    private static bool LaunchPuzzle(GameEngine engine, int level)
    {
        if (level < 1 || level > BoardLibrary.LevelCount)
        {
            Log.Error($"The puzzle has levels 1 to {BoardLibrary.LevelCount}; there is no level {level}.");
            return false;
        }
        // The puzzle's level selection turns its sound on at every visit, before any level button can be pressed.
        SavedKeys.Sound.Set(1);
        SavedKeys.PuzzleMode.Set(1);
        SavedKeys.Begineer.Set(level);
        LevelSelectionCarEscape.LevelNoBegineer = level;
        engine.LoadSceneNow(SceneIds.PuzzleGamePlayName);
        return true;
    }

    private static string ListNames()
    {
        var names = new List<string>();
        foreach (var list in LevelLists.All) names.Add(list.Id);
        names.Add(PuzzleList);
        return string.Join(", ", names);
    }
}
