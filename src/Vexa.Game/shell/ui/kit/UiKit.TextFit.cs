using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI.Kit;

public static partial class UiKit
{
    /// <summary>
    /// Sets <paramref name="label"/> to <paramref name="maxSize"/>, then shrinks it step by step until its text fits
    /// its width on one line, down to <paramref name="minSize"/> (past which it wraps). Run it after the text
    /// changes, never per frame: each step lays the text out again.
    /// </summary>
    public static void FitOneLine(Text label, int maxSize, int minSize)
    {
        label.fontSize = maxSize;
        var width = label.rectTransform.rect.width;
        while (label.fontSize > minSize && label.preferredWidth > width) label.fontSize -= 2;
    }

    /// <summary>
    /// Sets <paramref name="label"/> to the largest size from <paramref name="maxSize"/> down to
    /// <paramref name="minSize"/> at which its wrapped text fits its rect's height, so a text of any length fills
    /// its box. Run it after the text changes, never per frame: each step lays the text out again.
    /// </summary>
    public static void FitBox(Text label, int maxSize, int minSize)
    {
        label.fontSize = maxSize;
        var height = label.rectTransform.rect.height;
        while (label.fontSize > minSize && label.preferredHeight > height) label.fontSize -= 2;
    }
}
