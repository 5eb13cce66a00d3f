namespace Vexa.Game.Shell.UI;

/// <summary>A screen or dialog under the root canvas that the back key (Escape) can close or leave.</summary>
public interface IBackTarget
{
    /// <summary>True while it is on screen.</summary>
    bool IsShow();

    /// <summary>False for overlays that never take keys (fly tips): the key goes to what lies behind them.</summary>
    bool takesKeys { get; }

    /// <summary>The back key while this is the topmost target; may do nothing (the main menu never quits on it).</summary>
    void OnBack();
}
