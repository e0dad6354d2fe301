/*
 * Turns marked-up label text into runs that each have one style. Parse scans from left to right,
 * TagEnd finds where a possible tag closes, and Apply either changes the style state or refuses
 * the tag, which then goes out as text. That state is a stack of colours, a stack of sizes and two
 * depth counters, so closing an inner tag brings back the outer style. The kinds are tracked
 * apart, so bold may close before an italic opened inside it.
 */
using System.Globalization;

namespace Curbside.Engine;

/// <summary>
/// The label markup the game uses: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> or
/// <c>&lt;color=name&gt;</c> and <c>&lt;size=N&gt;</c>, each with its closing tag. Anything else that looks like a
/// tag (unknown, malformed or unbalanced) stays in the text as typed, so a player's text can never break a label.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["gray"] = Color.Gray, ["grey"] = Color.Gray,
        ["orange"] = Color.Rgb(255, 150, 30), ["purple"] = Color.Rgb(150, 70, 200), ["cyan"] = Color.Rgb(40, 210, 230),
        ["magenta"] = Color.Rgb(230, 60, 200), ["brown"] = Color.Rgb(140, 90, 40), ["lime"] = Color.Rgb(140, 230, 60),
    };

    /// <summary>Splits marked-up text into styled runs; sizes from tags are capped at <paramref name="maxSize"/>.</summary>
    public static List<RichTextRun> Parse(string text, float baseSize, float maxSize = float.MaxValue)
    {
        var runs = new List<RichTextRun>();
        Parse(text, baseSize, maxSize, runs);
        return runs;
    }

    /// <summary>
    /// Adds to the list without clearing it, so the first new run can merge into the caller's last
    /// one when their styles match.
    /// </summary>
    public static void Parse(string text, float baseSize, float maxSize, List<RichTextRun> into)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0, italic = 0;
        var pending = new System.Text.StringBuilder();

        // Stamps the collected text with the style in force now, so it must run before a tag
        // changes that style. Neighbours of equal style are joined: "a", an empty bold pair and
        // "b" end as the single run "ab".
        void Flush()
        {
            if (pending.Length == 0) return;
            var run = new RichTextRun(pending.ToString(), colors.Count > 0 ? colors.Peek() : null,
                sizes.Count > 0 ? sizes.Peek() : Math.Min(baseSize, maxSize), bold > 0, italic > 0);
            pending.Clear();
            if (into.Count > 0 && SameStyle(into[^1], run)) into[^1] = into[^1] with { Text = into[^1].Text + run.Text };
            else into.Add(run);
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            int close = c == '<' ? TagEnd(text, i) : -1;
            if (close < 0)
            {
                pending.Append(c);
                i++;
                continue;
            }
            var tag = text.AsSpan(i + 1, close - i - 1).Trim();
            // The text before the tag keeps the old style.
            Flush();
            // A refused tag has left the style as it was, so its text, copied with its brackets,
            // rejoins the run just flushed.
            if (!Apply(tag, colors, sizes, ref bold, ref italic, maxSize))
                pending.Append(text, i, close - i + 1);
            i = close + 1;
        }
        // Writes out the text after the last tag. Tags still open simply last to the end of the
        // text.
        Flush();
    }

    /// <summary>
    /// Gives -1 for an empty pair of brackets, a missing end, or a second opening bracket that
    /// comes first. The second bracket then gets its own try, so a stray less-than sign cannot
    /// swallow the tag after it.
    /// </summary>
    private static int TagEnd(string text, int open)
    {
        for (int j = open + 1; j < text.Length; j++)
        {
            if (text[j] == '>') return j > open + 1 ? j : -1;
            if (text[j] == '<') return -1;
        }
        return -1;
    }

    /// <summary>
    /// Returns true only when the tag changed the state; on false the stacks and counters are as
    /// before.
    /// </summary>
    private static bool Apply(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int bold, ref int italic, float maxSize)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { italic++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Close(ref bold);
        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) return Close(ref italic);
        // With no colour open the pop fails, and the stray closing tag stays visible as text.
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return colors.TryPop(out _);
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return sizes.TryPop(out _);
        if (TryValue(tag, "color", out var colorText))
        {
            if (!TryColor(colorText, out var color)) return false;
            colors.Push(color);
            return true;
        }
        if (TryValue(tag, "size", out var sizeText))
        {
            // The invariant culture makes "1.5" mean the same on every machine. Zero, negative and
            // non-finite sizes are refused.
            if (!float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
                || !float.IsFinite(size) || size <= 0) return false;
            // With a cap of 40, a tag asking for 60 pushes 40.
            sizes.Push(Math.Min(size, maxSize));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Refuses to go below zero, so an extra closing tag cannot cancel a later opening one.
    /// </summary>
    private static bool Close(ref int depth)
    {
        if (depth == 0) return false;
        depth--;
        return true;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // Demands at least two characters after the name, for the equals sign and a value:
        // "size=9" passes, "size=" does not.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        // Turns away longer words that begin with the name: "colors=red" leaves "s=red", which
        // does not start with an equals sign.
        if (rest.Length == 0 || rest[0] != '=') return false;
        value = rest[1..].Trim();
        // Removes quotes only as a matching pair; a quoted empty value then fails the length test
        // below.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return value.Length > 0;
    }

    private static bool TryColor(ReadOnlySpan<char> text, out Color color)
    {
        // A leading # selects hex parsing; other text is looked up by name, ignoring case.
        if (text.Length > 0 && text[0] == '#') return Color.TryParseHex(text, out color);
        return Named.TryGetValue(text.ToString(), out color);
    }

    /// <summary>
    /// Compares all but the text, so a new style field must be added here or differing runs would
    /// be merged.
    /// </summary>
    private static bool SameStyle(RichTextRun a, RichTextRun b) =>
        a.Color == b.Color && a.Size == b.Size && a.Bold == b.Bold && a.Italic == b.Italic;
}
