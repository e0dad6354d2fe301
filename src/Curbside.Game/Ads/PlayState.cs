using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Ads;

/// <summary>Tells the ads service when play is on: in every driving level scene and on the puzzle's boards.</summary>
public static class PlayState
{
    public static bool IsPlaying() => IsPlayScene(GameEngine.Current?.ActiveScene);

    public static bool IsPlayScene(SceneEntry? scene)
    {
        if (scene == null) return false;
        int index = scene.BuildIndex;
        return index is >= SceneIds.FirstLevelScene and <= SceneIds.Puzzle and not SceneIds.Loading
            || scene.Name is SceneIds.PuzzleGamePlayName or SceneIds.PuzzlePracticeName;
    }
}
