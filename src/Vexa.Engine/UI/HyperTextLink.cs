namespace Vexa.Engine.UI;

/// <summary>
/// The click target over one line of a <see cref="HyperText"/> link: an invisible button the size of the glyphs
/// that runs the link. Made and placed by its text; it draws nothing and changes nothing when pressed. The keyboard
/// focus stops at a link once, on its first line.
/// </summary>
public sealed class HyperTextLink : Button
{
    /// <summary>The link this target stands for, by its index among the text's links.</summary>
    public int link { get; internal set; }

    /// <summary>True on the second and later lines of a link, which the keyboard focus passes by.</summary>
    public bool continuation { get; internal set; }

    public HyperTextLink()
    {
        transition = ButtonTransition.None;
        pressedScale = 1f;
    }
}
