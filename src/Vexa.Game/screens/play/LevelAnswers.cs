using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.Screens;

/// <summary>The answer controls of the running mini-game: the active, interactable buttons under its level object.</summary>
public static class LevelAnswers
{
    /// <summary>Fills <paramref name="into"/> with the running level's answer buttons in reading order.</summary>
    public static void Collect(List<Button> into)
    {
        into.Clear();
        var level = LevelManager.Instance.currentLevel;
        if (level != null) Walk(level.transform, into);
        ReadingOrder.Sort(into);
    }

    static void Walk(RectTransform rt, List<Button> into)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var button = rt.gameObject.GetComponent<Button>();
        if (button != null && button.IsInteractable()) into.Add(button);
        for (int i = 0; i < rt.childCount; i++) Walk(rt.GetChild(i), into);
    }
}
