using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Utilities;

/// <summary>
/// A dark bubble with one line of text near the bottom of the window, in front of everything, hidden again after
/// <see cref="ShortDuration"/> seconds. Made on first use and kept across scene loads.
/// </summary>
public sealed class ToastView : Component, IToastView
{
    /// <summary>How long a short toast stays, as on the phone.</summary>
    public const float ShortDuration = 2f;

    public GameObject? bubble;
    public Text? label;

    /// <summary>Builds the toast's own canvas and bubble, hidden.</summary>
    public static ToastView Create()
    {
        var root = new GameObject("Toast");
        root.AddComponent<Canvas>().sortingOrder = 1000;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        var view = root.AddComponent<ToastView>();

        var bubble = new GameObject("Bubble", root);
        var rt = bubble.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0, 240);
        rt.sizeDelta = new Vector2(900, 120);
        var back = bubble.AddComponent<Image>();
        back.color = new Color(0, 0, 0, 0.75f);
        back.raycastTarget = false;

        var labelObject = new GameObject("Text", bubble);
        labelObject.transform.Stretch();
        var label = labelObject.AddComponent<Text>();
        label.color = Color.white;
        label.fontSize = 40;

        view.bubble = bubble;
        view.label = label;
        bubble.SetActive(false);
        DontDestroyOnLoad(root);
        return view;
    }

    /// <summary>Shows the message, replacing one still on screen, for <see cref="ShortDuration"/> seconds.</summary>
    public void ShowToast(string message)
    {
        if (bubble == null || label == null) return;
        label.text = message;
        bubble.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShortDuration);
    }

    /// <summary>Takes the bubble off the screen.</summary>
    public void Hide() => bubble?.SetActive(false);

    /// <summary>True while a toast is on screen.</summary>
    public bool isShowing => bubble != null && bubble.activeSelf;
}
