namespace Vexa.Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label: size, colour, alignment, wrapping and rich-text size and colour tags.</summary>
public class Text : Graphic
{
    public string text = "";
    public int fontSize = 40;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool supportRichText = true;
    /// <summary>Wrap lines at the rect's width (otherwise only explicit line breaks).</summary>
    public bool wrap = true;
    public float lineSpacing = 1f;

    public Text() { raycastTarget = false; }

    internal protected override void Draw(IRenderer renderer, in Matrix3x2 toWorld) { }
}
