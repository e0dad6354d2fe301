using System.Globalization;

namespace Curbside.Game.Shell;

/// <summary>
/// Build indices and names of the scene table. Behaviours load and test scenes through these; the builders that
/// fill the table sit above them and are not imported by behaviour code.
/// </summary>
public static class SceneIds
{
    public const int StartUp = 0;
    public const int MainMenu = 1;
    public const int Garage = 2;
    public const int Selection = 3;
    public const int Loading = 24;
    public const int Puzzle = 32;

    /// <summary>"scene1" .. "scene20", one level each, at build index N + 3.</summary>
    public const int FirstLevelScene = 4;
    public const int LevelScenes = 20;

    /// <summary>The play scenes that hold whole lists, "scene21" .. "scene27" at build index N + 4.</summary>
    public const int SharedLevels = 25, Race = 26, Missions = 27, WaterSurfer = 28, TowChain = 29, Easy = 30, CityPark = 31;

    public const string StartUpName = "StartUp";
    public const string MainMenuName = "MainMenu";
    public const string GarageName = "car_selection";
    public const string SelectionName = "Selection";
    public const string LoadingName = "Loading";
    public const string PuzzleName = "CarEscapePuzzle";

    public const string SharedLevelsName = "scene21", RaceName = "scene22", MissionsName = "scene23", WaterSurferName = "scene24",
        TowChainName = "scene25", EasyName = "scene26", CityParkName = "scene27";

    // The puzzle's scenes are reached by name only.
    public const string PuzzleSelectionName = "CarEscapeLevelSelection";
    public const string PuzzleGamePlayName = "CarEscapeGamePlay";
    public const string PuzzlePracticeName = "SampleScene";

    /// <summary>Build index of the level scene "scene<paramref name="n"/>" (1 .. 20).</summary>
    public static int LevelScene(int n) => n + FirstLevelScene - 1;

    /// <summary>Whether <paramref name="buildIndex"/> is a driving level scene, "scene1" .. "scene27".</summary>
    public static bool IsPlayScene(int buildIndex) => buildIndex is >= FirstLevelScene and < Puzzle and not Loading;

    /// <summary>"sceneN" of a play scene's build index (4 .. 23 and 25 .. 31).</summary>
    public static string PlaySceneName(int buildIndex) =>
        "scene" + (buildIndex < Loading ? buildIndex - FirstLevelScene + 1 : buildIndex - Loading + LevelScenes).ToString(CultureInfo.InvariantCulture);

    /// <summary>The N of a one-scene-per-level scene's name "sceneN", or 0 for any other scene.</summary>
    public static int LevelSceneNumber(string name)
    {
        if (!name.StartsWith("scene", StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            || n is < 1 or > LevelScenes)
            return 0;
        return n;
    }
}
