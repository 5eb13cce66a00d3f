namespace Vexa.Engine.UI;

/// <summary>
/// A component that places rects by the current screen during the layout pass, before its object's children are
/// placed. The canvases are fitted first, so it always sees this frame's sizes and the frame never draws a
/// layout meant for another size. Called every frame on active objects: it should return at once when nothing
/// it depends on changed.
/// </summary>
public interface ILayoutArranger
{
    void ArrangeInLayout();
}
