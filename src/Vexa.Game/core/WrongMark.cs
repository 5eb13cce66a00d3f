using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Core;

/// <summary>
/// The one look of a wrong answer on the control that was pressed, in every mini-game: a red frame round the
/// control's face and a red cross badge on its top-right corner. Nothing washes over the face, so a colour the
/// player is judging keeps its colour. <see cref="AnswerFeedback"/> shows it on a wrong press and clears every mark
/// of the level on the next right one; a control that goes away drops its mark.
/// </summary>
public sealed class WrongMark : Component
{
    const float BadgeScale = 1.35f, BadgeInset = 14;

    /// <summary>The frame and badge, shown while the mark is.</summary>
    public GameObject? marker;

    /// <summary>True while the mark shows.</summary>
    public bool shown => marker != null && marker.activeSelf;

    public void Show() => marker?.SetActive(true);

    public void Hide()
    {
        if (shown) marker!.SetActive(false);
    }

    protected override void OnDisable() => Hide();

    /// <summary>Gives <paramref name="button"/> a mark drawn over <paramref name="face"/>, built as the face's last
    /// child so it lies over everything the face holds.</summary>
    public static WrongMark Add(Button button, RectTransform face)
    {
        var marker = UiKit.Stretch(face, "Error");
        UiKit.Fill(marker, "Outline", ArtPaths.RoundRectOutline, Theme.Danger, sliced: true);
        var badge = UiKit.Badge(marker, "Badge", ArtPaths.Cross, Theme.Danger, Vector2.Zero);
        badge.anchorMin = badge.anchorMax = new Vector2(1, 1);
        badge.anchoredPosition = new Vector2(-BadgeInset, -BadgeInset);
        badge.localScale = new Vector3(BadgeScale, BadgeScale, 1);
        // The badge sticks out of the control's corner.
        badge.gameObject.AddComponent<KeepClearOfPenalty>();
        marker.gameObject.SetActive(false);
        var mark = button.gameObject.AddComponent<WrongMark>();
        mark.marker = marker.gameObject;
        return mark;
    }

    /// <summary>Hides every mark under <paramref name="root"/>.</summary>
    public static void ClearUnder(RectTransform root)
    {
        root.gameObject.GetComponent<WrongMark>()?.Hide();
        for (int i = 0; i < root.childCount; i++) ClearUnder(root.GetChild(i));
    }
}
