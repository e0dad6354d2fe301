using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Selection;

/// <summary>
/// The best park of one level as its button shows it. A saved value no run could leave is cleaned up: stars
/// above three count as three, none or fewer as not parked (whatever time is kept), and a time that is not a
/// positive number is left out.
/// </summary>
public readonly record struct LevelRecord(int Stars, float Seconds)
{
    /// <summary>The longest time a button shows, 99:59; a longer record shows as that.</summary>
    public const float LongestShown = 99 * 60 + 59;

    public bool Timed => Seconds > 0;

    public static LevelRecord Of(string listId, int level) =>
        Clean(SavedKeys.BestStars(listId, level).Get(), SavedKeys.BestTime(listId, level).Get());

    public static LevelRecord Clean(int stars, float seconds)
    {
        if (stars <= 0) return default;
        return new LevelRecord(Math.Min(stars, StarRow.Most), float.IsFinite(seconds) && seconds > 0 ? Math.Min(seconds, LongestShown) : 0);
    }

    /// <summary>
    /// Writes the time into <paramref name="into"/> (at least 12 chars) and returns its length: "42.3 s" under a
    /// minute, "1:24" from then on, both rounded to the figure shown; nothing without a time.
    /// </summary>
    public int FormatTime(Span<char> into)
    {
        if (!Timed) return 0;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        int tenths = (int)MathF.Round(Seconds * 10);
        if (tenths < 600)
        {
            (tenths / 10).TryFormat(into, out int n, default, culture);
            into[n++] = '.';
            into[n++] = (char)('0' + tenths % 10);
            into[n++] = ' ';
            into[n++] = 's';
            return n;
        }
        return ClockText.Write(into, (int)MathF.Round(Seconds));
    }
}
