using Vexa.Engine;

namespace Vexa.Raylib;

/// <summary>Text metrics from the window's real font, so layouts wrap where the drawn text does.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    public RaylibTextMeasurer(FontLibrary fonts) { this.fonts = fonts; }

    internal FontLibrary fonts { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => fonts.MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => FontLibrary.LineHeight(fontSize);
}
