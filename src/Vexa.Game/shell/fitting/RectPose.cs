using Vexa.Engine;

namespace Vexa.Game.Shell.Fitting;

/// <summary>Where a rect stands in its parent: what an arrangement changes and puts back exactly.</summary>
public readonly record struct RectPose(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, Vector3 localScale)
{
    public static RectPose Of(RectTransform rt) => new(rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta, rt.localScale);

    public void ApplyTo(RectTransform rt)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        rt.localScale = localScale;
    }

    /// <summary>Gives <paramref name="rt"/> this pose's anchors, pivot, size and scale, leaving its position to its owner (a slide may be under way).</summary>
    public void ShapeOnly(RectTransform rt)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = sizeDelta;
        rt.localScale = localScale;
    }

    /// <summary>Hangs <paramref name="rt"/> by its <paramref name="pivot"/> from its parent's <paramref name="anchor"/> point at <paramref name="position"/>, <paramref name="size"/> units, unscaled.</summary>
    public static void Hang(RectTransform rt, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, float scale = 1f)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        rt.localScale = new Vector3(scale, scale, 1f);
    }
}
