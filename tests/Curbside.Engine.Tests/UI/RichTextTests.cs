/*
 * Checks how RichText.Parse splits text with bold, italic, colour and size tags into styled runs.
 * Describe turns the runs into one string, so a theory row can state the split it expects as text.
 * The rows cover well-formed markup, tags that must stay as plain text, and the size cap; a last
 * test appends to a list of its own.
 */
using System.Globalization;

namespace Curbside.Engine.Tests.UI;

public class RichTextTests
{
    // A run prints as its text, then its style in braces when it differs from the label's: b, i, colour, size.
    private static string Describe(IEnumerable<RichTextRun> runs) => string.Join(" + ", runs.Select(r =>
    {
        // Parts are added in a fixed order, so the expected strings follow this order and not the
        // order in which the tags were nested.
        var style = new List<string>();
        if (r.Bold) style.Add("b");
        if (r.Italic) style.Add("i");
        if (r.Color is { } c) style.Add(Hex(c));
        // 30 is the base size these tests pass to Parse, and the two must stay equal. A run capped
        // below it prints its size even without a tag, as in 'no tag'{24}.
        if (r.Size != 30) style.Add(r.Size.ToString(CultureInfo.InvariantCulture));
        return style.Count == 0 ? $"'{r.Text}'" : $"'{r.Text}'{{{string.Join(",", style)}}}";
    }));

    /// <summary>
    /// Rounding brings back the byte a channel came from: 80 in hex is 128, stored as 128/255, and
    /// truncation could turn it into 127. Alpha is always printed, so #ff0000 shows as #ff0000ff.
    /// </summary>
    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(int)MathF.Round(c.A * 255):x2}";

    /// <summary>
    /// Closing an inner colour brings back the outer one, and a tag left open holds to the end of
    /// the text. Empty text gives no runs at all.
    /// </summary>
    [Theory]
    [InlineData("plain", "'plain'")]
    [InlineData("a <b>bold</b> word", "'a ' + 'bold'{b} + ' word'")]
    [InlineData("<i>lean</i>", "'lean'{i}")]
    [InlineData("<b><i>both</i> b</b>", "'both'{b,i} + ' b'{b}")]
    [InlineData("<color=#ff0000>red</color>", "'red'{#ff0000ff}")]
    [InlineData("<color=#00ff0080>half</color>", "'half'{#00ff0080}")]
    [InlineData("<color=yellow>$</color>500", "'$'{#ffd91aff} + '500'")]
    [InlineData("<COLOR=\"#0000FF\">q</COLOR>", "'q'{#0000ffff}")]
    [InlineData("<size=40>big</size> small", "'big'{40} + ' small'")]
    [InlineData("<color=#ff0000>a<color=#0000ff>b</color>c</color>", "'a'{#ff0000ff} + 'b'{#0000ffff} + 'c'{#ff0000ff}")]
    [InlineData("<b>open to the end", "'open to the end'{b}")]
    [InlineData("", "")]
    public void Parse_SplitsMarkupIntoStyledRuns(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text, 30)));

    /// <summary>
    /// A refused opening tag leaves its closing tag as text too, since there is nothing open for it
    /// to close. Refused tags do not split a run: the text around them stays in one piece.
    /// </summary>
    [Theory]
    [InlineData("<u>under</u>", "'<u>under</u>'")]
    [InlineData("a </b> b", "'a </b> b'")]
    [InlineData("</color>x", "'</color>x'")]
    [InlineData("<color=#12>x</color>", "'<color=#12>x</color>'")]
    [InlineData("<color=notacolour>x</color>", "'<color=notacolour>x</color>'")]
    [InlineData("<size=-3>x</size>", "'<size=-3>x</size>'")]
    [InlineData("<size=big>x", "'<size=big>x'")]
    [InlineData("<size=NaN>x", "'<size=NaN>x'")]
    [InlineData("1 < 2 > 0", "'1 < 2 > 0'")]
    [InlineData("<<b>x</b>", "'<' + 'x'{b}")]
    [InlineData("<>", "'<>'")]
    [InlineData("tail <b", "'tail <b'")]
    [InlineData("<b>x</i></b>", "'x</i>'{b}")]
    public void Parse_KeepsUnknownOrBrokenTagsAsPlainText(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text, 30)));

    /// <summary>
    /// The cap applies to the base size as well: untagged text at 30 comes out at 24 when that is
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData("<size=500>HUGE</size>", 60, "'HUGE'{60}")]
    [InlineData("<size=20>ok</size>", 60, "'ok'{20}")]
    [InlineData("no tag", 24, "'no tag'{24}")]
    public void Parse_CapsSizesSoTheTextFitsItsLabel(string text, float maxSize, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text, 30, maxSize)));

    [Fact]
    public void Parse_AppendsToTheGivenList_AndKeepsTheTextWhole()
    {
        var runs = new List<RichTextRun>();
        const string text = "<b>Car</b> <color=#ff8800>no. <size=12>7</size></color>";
        // float.MaxValue stands for no cap here. The four runs are "Car", the space between the
        // tags, "no. " and "7".
        RichText.Parse(text, 30, float.MaxValue, runs);
        Assert.Equal("Car no. 7", string.Concat(runs.Select(r => r.Text)));
        Assert.Equal(4, runs.Count);
    }
}
