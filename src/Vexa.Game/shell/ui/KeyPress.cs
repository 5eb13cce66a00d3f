using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI;

/// <summary>Presses a panel's button from the keyboard the way a click would (its sound and listeners included).</summary>
public static class KeyPress
{
    /// <summary>Presses <paramref name="button"/> when it is on screen and responds.</summary>
    public static void Click(Button? button, KeyCode key)
    {
        if (button != null && button.gameObject.activeInHierarchy) EventSystem.current.Press(button, key);
    }
}
