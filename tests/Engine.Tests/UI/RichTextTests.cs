/*
 * Checks how RichText turns size, colour and bold tags into styled runs, and what it leaves as
 * literal text. Describe flattens the runs into one compact string, with Hex writing the colours,
 * so that a whole parse can be compared with one expected value. The remaining tests cover the
 * plain text form and the reuse of run strings between parses.
 */
using System.Globalization;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class RichTextTests
{
    // Each run is written "text@size", then " b" when bold and " #RRGGBBAA" when not white; runs are joined by "|".
    [Theory]
    [InlineData("plain", "plain@20")]
    [InlineData("120<size=12> Kmph </size>", "120@20| Kmph @12")]
    [InlineData("<color=#FF0000>stop</color> go", "stop@20 #FF0000FF| go@20")]
    [InlineData("<color=#00FF0080>half</color>", "half@20 #00FF0080")]
    [InlineData("<color=green>+ 10Xp</color>", "+ 10Xp@20 #008000FF")]
    [InlineData("<color=\"red\">q</color>", "q@20 #FF0000FF")]
    [InlineData("<color=#f80>short</color>", "short@20 #FF8800FF")]
    [InlineData("<b>a<size=30>b<color=red>c</color></size>d</b>", "a@20 b|b@30 b|c@30 b #FF0000FF|d@20 b")]
    [InlineData("<SIZE=8>x</Size>", "x@8")]
    [InlineData("<i>x</i>", "<i>x</i>@20")]
    [InlineData("<size=40>never closed", "<size=40>never closed@20")]
    [InlineData("stray</b> close", "stray</b> close@20")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>@20")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>@20")]
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>@20")]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x</color>@20")]
    [InlineData("<b>x<size=10>y</b>z</size>", "x<size=10>y@20 b|z</size>@20")]
    [InlineData("a < b > c", "a < b > c@20")]
    [InlineData("<<b>x</b>", "<@20|x@20 b")]
    [InlineData("<size=12></size>", "")]
    [InlineData("", "")]
    public void Parses_markup_and_shows_what_does_not_parse_as_text(string source, string expected)
    {
        // Size 20 and white are the style outside any tag, so "120<size=12> Kmph </size>" gives
        // "120" at 20 and " Kmph " at 12. Tags must nest: in "<b>x<size=10>y</b>z</size>" the bold
        // pair takes effect, and both size tags crossing it stay as text.
        var runs = RichText.Parse(source, 20, Color.White);
        Assert.Equal(expected, string.Join("|", runs.Select(Describe)));
    }

    [Fact]
    public void Plain_text_drops_only_the_markup_that_takes_effect()
    {
        Assert.Equal("120 Kmph ", RichText.Plain("120<size=12> Kmph </size>"));
        // The italic tag is not one the parser acts on, so it has to survive here just as it does
        // in the runs.
        Assert.Equal("<i>x</i>", RichText.Plain("<i>x</i>"));
        Assert.Equal("", RichText.Plain(null));
    }

    [Fact]
    public void A_readout_number_seen_before_is_the_same_string_again()
    {
        // A speed readout swinging between values must not make a new string each time it returns.
        var first = RichText.Parse("46<size=12> Kmph </size>", 20, Color.White)[0].Text;
        // Another value is parsed in between, so remembering just the latest text would not pass.
        // Assert.Same compares references, not characters.
        RichText.Parse("47<size=12> Kmph </size>", 20, Color.White);
        var again = RichText.Parse("46<size=12> Kmph </size>", 20, Color.White)[0].Text;
        Assert.Same(first, again);
    }

    /// <summary>
    /// Bold and colour are written when they differ from regular white, which keeps the expected
    /// strings short. The invariant culture keeps a decimal point in sizes on any machine.
    /// </summary>
    static string Describe(TextRun r)
    {
        var s = $"{r.Text}@{r.Size.ToString(CultureInfo.InvariantCulture)}";
        if (r.Bold) s += " b";
        if (r.Color != Color.White) s += " #" + Hex(r.Color.R) + Hex(r.Color.G) + Hex(r.Color.B) + Hex(r.Color.A);
        return s;
    }

    /// <summary>
    /// Rounding brings a channel back to its byte: 0x80 is stored as 128 / 255, and multiplying by
    /// 255 may land just under 128, which a plain cast would cut to 127.
    /// </summary>
    static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("X2", CultureInfo.InvariantCulture);
}
