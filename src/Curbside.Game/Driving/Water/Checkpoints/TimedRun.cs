using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>
/// A countdown over a run of checkpoints: shows the time left as "mm:ss" and the checkpoints still to pass, and
/// ends the level through the level manager, completed when no checkpoint is left, failed when time is up.
/// In the free water ride it stays idle. The two handlers differ only in their level key and table.
/// </summary>
public abstract class TimedRun : Behaviour
{
    public const int FreeRideMode = 9;

    public UiText? Timetext;
    public UiText? Chkpointtext;
    public float TimeCounter;
    private int _shownMinutes = -1, _shownSeconds = -1, _shownCount = int.MinValue;

    protected abstract IntPref LevelKey { get; }
    /// <summary>Seconds and checkpoints of a level, or null outside 1..10.</summary>
    protected abstract (float Seconds, int Checkpoints)? Row(int level);

    /// <summary>Row <paramref name="level"/> (from 1) of a list's table of times and checkpoints, or null outside it.</summary>
    protected static (float Seconds, int Checkpoints)? Lookup(float[] seconds, int[] gates, int level) =>
        level >= 1 && level <= seconds.Length ? (seconds[level - 1], gates[level - 1]) : null;
    /// <summary>This handler class's static count of checkpoints still to pass.</summary>
    protected abstract int Counter { get; set; }

    protected override void OnEnable()
    {
        if (Row(LevelKey.Get()) is { } row)
        {
            TimeCounter = row.Seconds;
            Counter = row.Checkpoints;
        }
        checkpoints.CheckpointCounter = 0;
    }

    protected override void Update()
    {
        if (SavedKeys.ModeSel.Get() == FreeRideMode) return;
        int m = (int)MathF.Floor(TimeCounter / 60f);
        int s = (int)MathF.Floor(TimeCounter - 60f * m);
        if (Timetext != null && (m != _shownMinutes || s != _shownSeconds))
        {
            _shownMinutes = m;
            _shownSeconds = s;
            Timetext.Text = Clock(m, s);
        }
        TimeCounter -= Time.DeltaTime;
        if (Chkpointtext != null && Counter != _shownCount)
        {
            _shownCount = Counter;
            Chkpointtext.SetNumber(Counter);
        }
        if (Counter <= 0)
        {
            GameManager.Instance?.Completelevelwater();
            GameObject.SetActive(false);
        }
        if (TimeCounter <= 0)
        {
            GameManager.Instance?.fail();
            GameObject.SetActive(false);
        }
    }

    /// <summary>Minutes and seconds as "{0:00}:{1:00}": two digits each, 125 s as "02:05".</summary>
    public static string Clock(int minutes, int seconds)
    {
        int total = minutes * 60 + seconds;
        if (minutes >= 0 && seconds is >= 0 and < 60 && total < ClockTexts.Length) return ClockTexts[total];
        return Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    // Every reading of the longest run made once, so the ticking clock allocates nothing while a level plays.
    private static readonly string[] ClockTexts = MakeClockTexts(20 * 60);

    private static string[] MakeClockTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = Format(i / 60, i % 60);
        return texts;
    }
}
