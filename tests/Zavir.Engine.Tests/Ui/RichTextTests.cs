/*
 * Checks how RichText.Parse cuts marked-up label text into runs of one style. The tests flatten
 * the runs through Describe and compare the whole sequence, so a missing, extra or reordered run
 * fails just as a wrong style does. Well-formed tags, text that merely resembles a tag, and tags
 * left open each have their own test.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Tests.Ui;

public class RichTextTests
{
    // Each run written as text|b|i|colour|size, with "-" for the label's own colour or size.
    [Theory]
    [InlineData("plain", "plain|-|-|-|-")]
    [InlineData("a <b>bold</b> word", "a |-|-|-|-", "bold|b|-|-|-", " word|-|-|-|-")]
    [InlineData("<b><i>both</i> bold</b>", "both|b|i|-|-", " bold|b|-|-|-")]
    [InlineData("<color=#ff0000>red</color>", "red|-|-|#ff0000ff|-")]
    [InlineData("<color=yellow>x</color>", "x|-|-|#ffeb04ff|-")]
    [InlineData("<color=#0f0>x</color>", "x|-|-|#00ff00ff|-")]
    [InlineData("<size=20>small<size=40>big</size>back</size>", "small|-|-|-|20", "big|-|-|-|40", "back|-|-|-|20")]
    [InlineData("<color=#00ff00><b>Got</b> 25</color>", "Got|b|-|#00ff00ff|-", " 25|-|-|#00ff00ff|-")]
    [InlineData("two\nlines", "two|-|-|-|-", "\n|-|-|-|-", "lines|-|-|-|-")]
    public void TagsSplitTheTextIntoRuns(string text, params string[] expected) =>
        Assert.Equal(expected, RichText.Parse(text).Select(Describe).ToArray());

    // What is not a well-formed known tag stays text, so a stray "<" or an unknown tag shows as written.
    [Theory]
    [InlineData("1 < 2")]
    [InlineData("<u>under</u>")]
    [InlineData("</b>")]
    [InlineData("<size=big>x")]
    [InlineData("<color=nocolour>x")]
    [InlineData("<b")]
    public void AnythingElseIsText(string text) =>
        Assert.Equal([$"{text}|-|-|-|-"], RichText.Parse(text).Select(Describe).ToArray());

    /// <summary>
    /// A tag needs its own "&gt;" but no closing partner: "&lt;b&gt;open" is one bold run, while
    /// "&lt;b" stays text.
    /// </summary>
    [Fact]
    public void UnclosedTagsLastToTheEnd() =>
        Assert.Equal(["open|b|-|-|-"], RichText.Parse("<b>open").Select(Describe).ToArray());

    /// <summary>
    /// A null colour or size becomes "-". The invariant culture keeps the decimal point of a size
    /// the same under any locale.
    /// </summary>
    static string Describe(RichTextRun run) =>
        $"{run.Text}|{(run.Bold ? "b" : "-")}|{(run.Italic ? "i" : "-")}|{run.Colour?.ToString() ?? "-"}|{run.Size?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}";
}
