/*
 * Checks how RichText.Parse cuts marked-up text into spans of one size and colour. Describe runs
 * the parser and writes its spans as one compact string, which the tests compare with the expected
 * one. Tags that are understood vanish from the spans, while unknown, malformed or unmatched ones
 * stay as ordinary text. The two letters try the same on long texts with line breaks and Chinese
 * characters.
 */
using System.Globalization;
using System.Text;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

public class RichTextTests
{
    internal const string ChineseLetter = "<size=38>VexaGame 工作室的感谢信</size>\n\n感谢您玩我们工作室的游戏！\n为了给您带来更好的游戏体验，本次<color=red>广告无需观看</color>，关闭本感谢信后，可以<color=red>直接获得</color>相应奖励！这样的感谢信在后续的游戏中还会收到很多次。\n如果您觉得游戏还不错，希望可以给我们一个好评，不要吝啬您的赞美之词，非常感谢！\n如有不足之处，希望可以批评指正，多提宝贵意见，我们一定会努力改正！\n欢迎大家来游戏论坛或者QQ群畅所欲言~";
    internal const string EnglishLetter = "<size=38>Thank you from VexaGameStudio</size>\n\nThank you for playing our game. You don't need to watch this AD to receive rewards directly\nIf you like our game, I hope you can give it a positive review";

    /// <summary>Spans as "text@size" or "text@size#RRGGBBAA", separated by '|'.</summary>
    static string Describe(string text, bool rich = true)
    {
        var spans = new List<TextSpan>();
        RichText.Parse(text, rich, 40, spans, new List<float>(), new List<Color>());
        var sb = new StringBuilder();
        foreach (var s in spans)
        {
            if (sb.Length > 0) sb.Append('|');
            // A span holds a start and length within the input, so its text is cut from the input
            // with the tags around it left out.
            sb.Append(text, s.start, s.length).Append('@').Append(s.size);
            // A span without its own colour gets no suffix, which keeps it distinct from one
            // coloured explicitly. Two hex digits a channel turn opaque red into #FF0000FF.
            if (s.hasColor) { var (r, g, b, a) = s.color.ToBytes(); sb.Append(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}"); }
        }
        return sb.ToString();
    }

    [Theory]
    [InlineData("plain", "plain@40")]
    [InlineData("<size=38>Title</size>\n\nBody", "Title@38|\n\nBody@40")]
    [InlineData("<color=red>a<size=20>b</size>c</color>d", "a@40#FF0000FF|b@20#FF0000FF|c@40#FF0000FF|d@40")]
    [InlineData("<size=30><color=#00FF0080>x</color></size>y", "x@30#00FF0080|y@40")]
    [InlineData("<color=#123456>unclosed", "unclosed@40#123456FF")]
    [InlineData("<size=10>abc", "abc@10")]
    [InlineData("<color=red><color=blue>in</color>out</color>", "in@40#0000FFFF|out@40#FF0000FF")]
    [InlineData("<foo>bar</foo>", "<foo>bar</foo>@40")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>@40")]
    [InlineData("<size=0>x", "<size=0>x@40")]
    [InlineData("<color=notacolor>x</color>", "<color=notacolor>x</color>@40")]
    [InlineData("<color=#12345>x", "<color=#12345>x@40")]
    [InlineData("a</color>b", "a</color>b@40")]
    [InlineData("a < b <size=12>c", "a < b @40|c@12")]
    [InlineData("x<size=12", "x<size=12@40")]
    [InlineData("<b>bold</b> <i>it</i>", "bold@40| @40|it@40")]
    [InlineData("<COLOR=\"Red\">q</COLOR>", "q@40#FF0000FF")]
    [InlineData("", "")]
    public void Parses_tags(string input, string expected) => Assert.Equal(expected, Describe(input));

    [Fact]
    public void Rich_text_off_shows_tags() => Assert.Equal("<size=38>x</size>@40", Describe("<size=38>x</size>", rich: false));

    [Fact]
    public void Thank_you_letters_have_a_large_title_and_red_phrases()
    {
        // The 7 is the length of "</size>", so the second span is everything after the title's
        // closing tag, beginning with the two line breaks.
        Assert.Equal("Thank you from VexaGameStudio@38|" + EnglishLetter[(EnglishLetter.IndexOf("</size>", StringComparison.Ordinal) + 7)..] + "@40", Describe(EnglishLetter));

        // Splitting is reliable only because the letter itself contains no '|'.
        var spans = Describe(ChineseLetter).Split('|');
        // One title and two red phrases, with plain text after each of them, make six spans.
        Assert.Equal(6, spans.Length);
        Assert.Equal("VexaGame 工作室的感谢信@38", spans[0]);
        Assert.Equal("广告无需观看@40#FF0000FF", spans[2]);
        Assert.Equal("，关闭本感谢信后，可以@40", spans[3]);
        Assert.Equal("直接获得@40#FF0000FF", spans[4]);
        Assert.EndsWith("畅所欲言~@40", spans[5]);
        // A tag the parser had failed to take would still show its '<' here.
        Assert.DoesNotContain('<', string.Concat(spans));
    }
}
