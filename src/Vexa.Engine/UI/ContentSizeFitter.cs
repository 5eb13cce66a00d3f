namespace Vexa.Engine.UI;

/// <summary>Sizes its rect to the preferred size of the layout group or graphic on the same object, per axis.</summary>
public sealed class ContentSizeFitter : Component
{
    public enum FitMode { Unconstrained, PreferredSize }

    public FitMode horizontalFit;
    public FitMode verticalFit;

    /// <summary>Applies the fit; the layout pass calls it after the children were fitted.</summary>
    internal void Fit()
    {
        ILayoutElement? source = GetComponent<LayoutGroup>();
        source ??= GetComponent<ILayoutElement>();
        if (source == null) return;
        var rt = rectTransform;
        if (horizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(0, source.preferredWidth);
        if (verticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(1, source.preferredHeight);
    }
}
