using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    /// <summary>Draws the image and the text of <paramref name="go"/> itself in grey levels, or back in colour.</summary>
    public static void SetGrey(GameObject? go, bool changeGrey)
    {
        if (go == null) return;
        var image = go.GetComponent<Image>();
        if (image != null) image.grey = changeGrey;
        var text = go.GetComponent<Text>();
        if (text != null) text.grey = changeGrey;
    }

    /// <summary>The same for every image and text of <paramref name="go"/> and below, inactive ones included.</summary>
    public static void SetGreyWithChildren(GameObject? go, bool changeGrey)
    {
        if (go == null) return;
        foreach (var image in go.GetComponentsInChildren<Image>(includeInactive: true)) image.grey = changeGrey;
        foreach (var text in go.GetComponentsInChildren<Text>(includeInactive: true)) text.grey = changeGrey;
    }
}
