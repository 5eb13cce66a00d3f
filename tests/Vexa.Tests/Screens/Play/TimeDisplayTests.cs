using System.Globalization;
using Vexa.Game.Screens;

namespace Vexa.Tests.Screens.Play;

public class TimeDisplayTests
{
    // Each case runs under a regional format with a decimal comma too: the countdown keeps its decimal point.
    [Theory]
    [InlineData(60f, "60")]
    [InlineData(7.25f, "7.25")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0f, "0")]
    [InlineData(59.99f, "59.99")]
    [InlineData(0.07f, "0.07")]
    [InlineData(0.125f, "0.12")] // an exact tie goes to the even digit
    [InlineData(0.375f, "0.38")]
    [InlineData(2.625f, "2.62")]
    [InlineData(57.98f, "57.98")]
    [InlineData(-0.001f, "0")]
    public void Shows_the_shortest_form_rounded_to_hundredths(float seconds, string shown)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            var display = new TimeDisplay();
            foreach (var culture in new[] { CultureInfo.InvariantCulture, new CultureInfo("de-DE") })
            {
                CultureInfo.CurrentCulture = culture;
                Assert.Equal(shown, display.Format(seconds));
                Assert.Same(display.Format(seconds), display.Format(seconds));
            }
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
