namespace Vexa.Engine.UI;

/// <summary>
/// Base of the components that place their active children, in sibling order, during the UI layout pass
/// (every frame after the late updates). Inactive children are skipped and take no place.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public RectOffset padding;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public abstract float preferredWidth { get; }
    public abstract float preferredHeight { get; }

    /// <summary>Positions and sizes the children.</summary>
    internal abstract void Arrange();

    /// <summary>How many children take part in the layout.</summary>
    protected int LaidOutChildCount()
    {
        int n = 0;
        var kids = rectTransform.childList;
        for (int i = 0; i < kids.Count; i++) if (TakesPart(kids[i])) n++;
        return n;
    }

    protected static bool TakesPart(RectTransform child) => child.gameObject.activeSelf && !child.gameObject.isDestroyed;

    protected float AlignmentX => (int)childAlignment % 3 * 0.5f;
    protected float AlignmentY => (int)childAlignment / 3 * 0.5f;

    /// <summary>Puts a child's top-left corner at (x, y) below the group's top-left corner, with the given size.</summary>
    protected void Place(RectTransform child, float x, float y, float width, float height)
    {
        child.anchorMin = child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = new Vector2(width, height);
        child.anchoredPosition = new Vector2(x + width * child.pivot.X, -y - height * (1 - child.pivot.Y));
    }
}
