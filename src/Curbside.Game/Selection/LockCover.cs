using Curbside.Engine;

namespace Curbside.Game.Selection;

/// <summary>A press on a lock cover (which still keeps the level shut) says what unlocks the level.</summary>
public sealed class LockCover : Behaviour
{
    public string Hint = "";

    /// <summary>Makes a lock cover of level <paramref name="level"/> answer a press; it goes on blocking the level.</summary>
    public static UiImage Attach(UiImage cover, int level)
    {
        var lockCover = cover.GameObject.AddComponent<LockCover>();
        lockCover.Hint = HintFor(level);
        var button = cover.GameObject.AddComponent<UiButton>();
        // The keyboard passes locked levels by, as it always did; the pointer gets the reason.
        button.KeyboardReachable = false;
        button.Clicked += lockCover.Pressed;
        return cover;
    }

    public void Pressed()
    {
        var notice = GameObject.Find(LockNotice.ObjectName)?.GetComponent<LockNotice>();
        if (notice == null) Log.Info($"Locked: {Hint}");
        else notice.Show(Hint);
    }

    /// <summary>What a locked level <paramref name="level"/> of a list waits for.</summary>
    public static string HintFor(int level) => level <= 1 ? "This level is locked." : $"Finish level {level - 1} to unlock level {level}.";
}
