using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.TrafficJam;

/// <summary>The one rule both play-screen behaviours use to pick the board to show.</summary>
internal static class BoardSwitch
{
    /// <summary>Activates the chosen level's board when a puzzle level was chosen and it is in the list; else nothing.</summary>
    public static void Activate(GameObject[] boards)
    {
        int level = LevelSelectionCarEscape.LevelNoBegineer;
        if (SavedKeys.PuzzleMode.Get() != 1 || level < 1 || level > boards.Length) return;
        boards[level - 1].SetActive(true);
    }
}
