using Vexa.Engine;

namespace Vexa.Game.Shell.UI;

/// <summary>Escape is "back": it goes to the frontmost screen or dialog of the canvas this sits on.</summary>
public sealed class BackKey : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) PanelStack.Top(transform)?.OnBack();
    }
}
