namespace Vexa.Engine.UI;

/// <summary>Access to the current runtime's UI system: key presses of buttons and the keyboard focus.</summary>
public static class EventSystem
{
    public static UISystem current => GameRuntime.Current.ui;
}
