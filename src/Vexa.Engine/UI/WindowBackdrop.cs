namespace Vexa.Engine.UI;

/// <summary>
/// Marks a full-screen graphic (the game's background) that also fills the window around the game's screen when
/// the window has another shape: the host paints it stretched over the whole window, lays
/// <see cref="marginTint"/> over the margins and <see cref="edgeShadow"/> along the screen's edges, then draws the
/// game on top.
/// </summary>
public sealed class WindowBackdrop : Component
{
    /// <summary>Laid over the margins so the game's screen stands out; clear leaves them as the background.</summary>
    public Color marginTint = Color.clear;
    /// <summary>A nine-sliced shadow drawn around the screen, reaching <see cref="edgeShadowWidth"/> pixels beyond its edges.</summary>
    public Sprite? edgeShadow;
    public Color edgeShadowColor = Color.white;
    public float edgeShadowWidth;

    protected internal override void OnEnable() => GameRuntime.Current.ui.backdrops.Add(this);
    protected internal override void OnDisable() => GameRuntime.Current.ui.backdrops.Remove(this);
}
