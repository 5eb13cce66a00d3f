namespace Vexa.Engine.UI;

/// <summary>
/// Marks a full-screen shade (the dimming behind a dialog or an advertisement). While it shows, the host also lays
/// it over the window around the game's screen, so the whole window dims, not only the screen.
/// </summary>
public sealed class WindowShade : Component
{
    protected internal override void OnEnable() => GameRuntime.Current.ui.shades.Add(this);
    protected internal override void OnDisable() => GameRuntime.Current.ui.shades.Remove(this);
}
