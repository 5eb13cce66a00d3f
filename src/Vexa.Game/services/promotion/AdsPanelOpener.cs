/*
 * On start, hooks the Button on its own object to AdsPanel.Open, which reuses an open carousel.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Services;

/// <summary>Makes its button open the promotion carousel.</summary>
public sealed class AdsPanelOpener : Component
{
    /// <summary>
    /// Without a Button here, nothing is wired.
    /// </summary>
    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(Open);

    static void Open()
    {
        SoundManager.Instance.PlayButtonSound();
        AdsPanel.Open();
    }
}
