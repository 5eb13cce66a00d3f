using System.Globalization;
using Vexa.Game.Screens;
using Xunit;

namespace Vexa.Tests.Screens.Play;

public class TimeDisplayTests
{
    [Theory]
    [InlineData(60f, "60")]
    [InlineData(7.25f, "7.25")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0f, "0")]
    [InlineData(59.99f, "59.99")]
    [InlineData(0.07f, "0.07")]
    [InlineData(0.125f, "0.12")] // an exact tie goes to the even digit
    [InlineData(0.375f, "0.38")]
    [InlineData(57.98f, "57.98")]
    public void Shows_the_shortest_form_rounded_to_hundredths(float seconds, string shown)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            var display = new TimeDisplay();
            Assert.Equal(shown, display.Format(seconds));
            Assert.Same(display.Format(seconds), display.Format(seconds));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Follows_the_current_number_format_even_after_a_change()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            var display = new TimeDisplay();
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("7.25", display.Format(7.25f));
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("7,25", display.Format(7.25f));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
