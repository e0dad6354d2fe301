/*
 * Checks that SetNumber puts a prefix and a formatted number into a label, and that Revision moves
 * only when the shown characters do.
 */
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.UI;

public sealed class UiTextTests
{
    private static UiText Label(TestWorld world)
    {
        // A new GameObject is given no engine, so this world's engine has to be made the current
        // one first.
        world.Engine.MakeCurrent();
        return new GameObject("Label").AddComponent<UiText>();
    }

    /// <summary>
    /// The format "00" pads 5 to 05 but does not shorten 1234, and a minus sign comes after the
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData(5, "", "", "5")]
    [InlineData(5, " ", "00", " 05")]
    [InlineData(1234, " ", "00", " 1234")]
    [InlineData(-3, "x", "", "x-3")]
    public void SetNumber_ShowsThePrefixThenTheFormattedNumber(int value, string prefix, string format, string shown)
    {
        using var world = new TestWorld(_ => { });
        var text = Label(world.Load());
        text.SetNumber(value, prefix, format);
        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void SetNumber_ChangesTheRevisionOnlyWhenTheCharactersChange()
    {
        using var world = new TestWorld(_ => { });
        var text = Label(world.Load());
        text.SetNumber(42, " ", "00");
        // Compared relative to this value, because the first SetNumber may already have raised it.
        int revision = text.Revision;
        text.SetNumber(42, " ", "00");
        Assert.Equal(revision, text.Revision);
        text.SetNumber(43, " ", "00");
        Assert.Equal(revision + 1, text.Revision);
        Assert.Equal(" 43", text.Text);
    }
}
