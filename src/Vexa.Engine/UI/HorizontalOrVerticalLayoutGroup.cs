namespace Vexa.Engine.UI;

/// <summary>Places the active children one after another along one axis, keeping their sizes along it.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    /// <summary>Stretch each child across the group (width for a column, height for a row).</summary>
    public bool childControlCrossSize;

    /// <summary>0 for a row (x axis), 1 for a column (y axis).</summary>
    protected abstract int axis { get; }

    public override float preferredWidth => axis == 0 ? padding.horizontal + MainLength() : padding.horizontal + CrossLength();
    public override float preferredHeight => axis == 1 ? padding.vertical + MainLength() : padding.vertical + CrossLength();

    float MainLength()
    {
        float total = 0; int n = 0;
        var kids = rectTransform.childList;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!TakesPart(kids[i])) continue;
            total += kids[i].rect.size[axis];
            n++;
        }
        return n == 0 ? 0 : total + (n - 1) * spacing;
    }

    float CrossLength()
    {
        float widest = 0;
        var kids = rectTransform.childList;
        for (int i = 0; i < kids.Count; i++)
            if (TakesPart(kids[i])) widest = MathF.Max(widest, kids[i].rect.size[1 - axis]);
        return widest;
    }

    internal override void Arrange()
    {
        var size = rectTransform.rect.size;
        var crossAvailable = axis == 0 ? size.Y - padding.vertical : size.X - padding.horizontal;
        var mainAvailable = axis == 0 ? size.X - padding.horizontal : size.Y - padding.vertical;
        float pos = (mainAvailable - MainLength()) * (axis == 0 ? AlignmentX : AlignmentY);
        var crossAlign = axis == 0 ? AlignmentY : AlignmentX;
        var kids = rectTransform.childList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (!TakesPart(child)) continue;
            var own = child.rect.size;
            var cross = childControlCrossSize ? crossAvailable : own[1 - axis];
            var crossPos = (crossAvailable - cross) * crossAlign;
            if (axis == 0) Place(child, padding.left + pos, padding.top + crossPos, own.X, cross);
            else Place(child, padding.left + crossPos, padding.top + pos, cross, own.Y);
            pos += own[axis] + spacing;
        }
    }
}

/// <summary>A row of children, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int axis => 0;
}

/// <summary>A column of children, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int axis => 1;
}
