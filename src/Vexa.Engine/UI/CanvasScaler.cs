namespace Vexa.Engine.UI;

/// <summary>
/// Scales its canvas with the screen so a layout made for <see cref="referenceResolution"/> fits any window:
/// the scale is 2 to the power of a blend, by <see cref="matchWidthOrHeight"/>, of log2(screen width / reference
/// width) and log2(screen height / reference height). 0 keeps the width fixed, 1 the height.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = new(1080, 1920);
    /// <summary>0 matches the width, 1 the height, values between blend logarithmically.</summary>
    public float matchWidthOrHeight;

    /// <summary>The scale factor of the canvas for the current screen.</summary>
    public float scaleFactor
    {
        get
        {
            var d = GameRuntime.Current.device;
            return ScaleFor(d.screenWidth, d.screenHeight);
        }
    }

    /// <summary>The scale factor for a screen of the given pixel size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        var logW = MathF.Log2(screenWidth / referenceResolution.X);
        var logH = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, Mathf.Lerp(logW, logH, Mathf.Clamp01(matchWidthOrHeight)));
    }
}
