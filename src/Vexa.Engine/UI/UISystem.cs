namespace Vexa.Engine.UI;

/// <summary>The UI of one runtime: input routing, layout and drawing of the canvases.</summary>
public sealed class UISystem
{
    internal void ProcessInput(InputState input) { }
    internal void Layout() { }
    public void Render(IRenderer renderer) { }
    internal void Forget(GameObject go) { }
}
