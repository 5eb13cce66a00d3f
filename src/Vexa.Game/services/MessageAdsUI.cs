using Vexa.Game.Shell.UI;

namespace Vexa.Game.Services;

/// <summary>An advertising message panel with only the base panel behaviour; no screen of this game opens it.</summary>
public class MessageAdsUI : BasePanelUI
{
}
