using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Tests.Workout;

namespace Vexa.Tests.Progress;

/// <summary>The progress card in wide and square windows: inside the window, its texts readable and never larger
/// than on the phone's full-size screen.</summary>
public sealed class ProgressWideWindowTests
{
    const string Card = HistoryGame.Progress + "/Card";
    /// <summary>The card's own texts (the chart's axis figures are the plot's, not the card's reading).</summary>
    static readonly string[] texts = ["Title", "Picker/Name", "Options/ModeBtn/Text", "Trend", "SkillsTitle", "Skills/Attention/Name", "Buttons/CalendarBtn/Text"];

    [Theory]
    [InlineData(1280, 720, 16f)]
    [InlineData(1920, 1080, 16f)]
    [InlineData(2560, 1080, 16f)]
    [InlineData(700, 700, 0f)]
    public void TheCardFitsTheWindowWithItsTextsReadableAndNoLargerThanOnThePhone(int width, int height, float leastPixels)
    {
        var phone = Heights(1080, 1920);
        var here = Heights(width, height, out var card, out var window);
        Assert.True(card.x >= window.x - 1 && card.y >= window.y - 1 && card.xMax <= window.xMax + 1 && card.yMax <= window.yMax + 1,
            $"the card {card} leaves the window {window}");
        foreach (var name in texts)
        {
            Assert.True(here[name] >= leastPixels, $"{name} is {here[name]:0.0} px high in {width}x{height}");
            Assert.True(here[name] <= phone[name] + 0.5f, $"{name} is {here[name]:0.0} px high in {width}x{height}, larger than the phone's {phone[name]:0.0}");
        }
    }

    static Dictionary<string, float> Heights(int width, int height) => Heights(width, height, out _, out _);

    /// <summary>Each text's font size in window pixels once the progress screen shows.</summary>
    static Dictionary<string, float> Heights(int width, int height, out RectF card, out RectF window)
    {
        using var g = new HistoryGame(width: width, height: height);
        g.s.Click(HistoryGame.ProgressBtn);
        g.host.RunSeconds(1f); // the card's rise
        g.s.runtime.MakeCurrent();
        card = g.host.Find(Card)!.transform.worldRect;
        window = new RectF(0, 0, Screen.width, Screen.height);
        var heights = new Dictionary<string, float>();
        foreach (var name in texts)
        {
            var text = g.host.Find(Card + "/" + name)!.GetComponent<Text>()!;
            heights[name] = text.fontSize * text.rectTransform.lossyScale.Y;
        }
        return heights;
    }
}
