namespace Vexa.Engine.UI;

/// <summary>
/// The click target over one line of a <see cref="HyperText"/> link: an invisible button the size of the glyphs
/// that runs the link. Made and placed by its text; it draws nothing and changes nothing when pressed.
/// </summary>
public sealed class HyperTextLink : Button
{
    /// <summary>The link this target stands for, by its index among the text's links.</summary>
    public int link { get; internal set; }

    public HyperTextLink()
    {
        transition = ButtonTransition.None;
        pressedScale = 1f;
    }
}
