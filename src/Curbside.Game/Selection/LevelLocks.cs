using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// Unlock counters and what they open. Level k of a list is open when k ≤ counter + 1; the counter grows by one
/// when the highest open level is completed and never goes down.
/// </summary>
public static class LevelLocks
{
    /// <summary>The unlock step for a completed level: with the list's level key L and counter C, raises C by at most one.</summary>
    public static void RunUnlockStep(IntPref counter, IntPref levelKey)
    {
        int level = levelKey.Get(), count = counter.Get();
        if (level == 1 && count <= 0) counter.Set(1);
        else if (count < level) counter.Set(count + 1);
    }

    /// <summary>Element i locks level i + 2 and shows exactly when i ≥ counter.</summary>
    public static void ApplyLockList(IReadOnlyList<GameObject> locks, int counter)
    {
        for (int i = 0; i < locks.Count; i++) locks[i]?.SetActive(i >= counter);
    }

    /// <summary>
    /// Mission lock j covers level j + 1; the marker (child 1 of mission button j) sits on the highest open mission.
    /// </summary>
    public static void ApplyMissionList(IReadOnlyList<GameObject> locks, IReadOnlyList<GameObject> buttons, int counter)
    {
        for (int j = 0; j < locks.Count; j++)
        {
            var marker = j < buttons.Count ? MarkerOf(buttons[j]) : null;
            bool locked = j > counter;
            locks[j]?.SetActive(locked);
            marker?.SetActive(!locked && j == counter);
        }
    }

    /// <summary>Lock element N − 1 (level N + 1 of the one-scene-per-level list) shows until "LevelNN" is 1.</summary>
    public static void ApplySceneLocks(IReadOnlyList<GameObject?> locks)
    {
        int count = Math.Min(locks.Count, SceneIds.LevelScenes - 1);
        for (int n = 1; n <= count; n++) locks[n - 1]?.SetActive(SavedKeys.LevelDone(n).Get() != 1);
    }

    /// <summary>Shows element <paramref name="value"/> alone; a value past the end (or negative) shows none.</summary>
    public static void Highlight(IReadOnlyList<GameObject> glows, int value)
    {
        for (int i = 0; i < glows.Count; i++) glows[i]?.SetActive(i == value);
    }

    private static GameObject? MarkerOf(GameObject? button)
    {
        if (button == null) return null;
        if (button.Transform.ChildCount > 1) return button.Transform.GetChild(1).GameObject;
        Log.Warning($"Mission button '{button.Name}' has no marker child.");
        return null;
    }
}
