using System.Globalization;

namespace Curbside.Game.Ui;

/// <summary>A time in whole seconds as the game shows it on screen: "m:ss", 84 s as "1:24".</summary>
public static class ClockText
{
    public static string Format(int seconds)
    {
        Span<char> chars = stackalloc char[12];
        return new string(chars[..Write(chars, seconds)]);
    }

    /// <summary>Writes the time into <paramref name="into"/> (at least 12 chars) without allocating; its length.</summary>
    public static int Write(Span<char> into, int seconds)
    {
        seconds = Math.Max(0, seconds);
        (seconds / 60).TryFormat(into, out int n, default, CultureInfo.InvariantCulture);
        into[n] = ':';
        into[n + 1] = (char)('0' + seconds % 60 / 10);
        into[n + 2] = (char)('0' + seconds % 10);
        return n + 3;
    }
}
