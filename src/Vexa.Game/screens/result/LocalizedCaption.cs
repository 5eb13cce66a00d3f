using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Screens;

/// <summary>A fixed label that reads its text from the language table each time it appears, so it follows a
/// language change made while it was hidden.</summary>
public sealed class LocalizedCaption : Component
{
    public string key = "";

    protected override void OnEnable()
    {
        var label = GetComponent<Text>();
        if (label != null) label.text = Localization.Instance.GetString(key);
    }
}
