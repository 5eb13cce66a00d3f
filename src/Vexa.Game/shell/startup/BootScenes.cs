using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;

namespace Vexa.Game.Shell.Startup;

/// <summary>Builders of the two boot scenes: a title card that hands over to the game scene, and the game scene's backdrop.</summary>
public static class BootScenes
{
    /// <summary>The game's title as shown on the title card.</summary>
    public const string Title = "Vexa Brain Games";

    /// <summary>Seconds the title card stays before the game scene loads.</summary>
    public const float LogoSeconds = 1.5f;

    static readonly Color Sky = Color.Hex("#7FB2F0");

    /// <summary>Builds the title card: backdrop, icon and title, fading and scaling in, then loading <paramref name="nextScene"/>.</summary>
    public static void BuildLogo(Scene scene, string nextScene)
    {
        var canvas = NewCanvas("Canvas");
        var logo = new GameObject("Logo", canvas);
        logo.transform.sizeDelta = new Vector2(800, 700);
        var icon = NewImage("Icon", logo, ArtPaths.RoundRect, Color.Hex("#FFB547"), ImageType.Sliced);
        icon.rectTransform.sizeDelta = new Vector2(320, 320);
        icon.rectTransform.anchoredPosition = new Vector2(0, 140);
        var star = NewImage("Star", icon.gameObject, ArtPaths.Star, Color.white, ImageType.Simple);
        star.rectTransform.sizeDelta = new Vector2(220, 220);
        var title = new GameObject("Title", logo).AddComponent<Text>();
        title.text = Title;
        title.fontSize = 96;
        title.color = Color.white;
        title.alignment = TextAnchor.MiddleCenter;
        title.rectTransform.sizeDelta = new Vector2(1000, 160);
        title.rectTransform.anchoredPosition = new Vector2(0, -160);

        var intro = canvas.AddComponent<BootLogoIntro>();
        intro.logo = logo.transform;
        intro.group = logo.AddComponent<CanvasGroup>();
        intro.nextScene = nextScene;
    }

    /// <summary>Builds the game scene's empty canvas over a soft gradient.</summary>
    public static void BuildGame(Scene scene) => NewCanvas("Canvas");

    static GameObject NewCanvas(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;
        var background = NewImage("Background", root, ArtPaths.Gradient, Sky, ImageType.Simple);
        background.rectTransform.Stretch();
        background.raycastTarget = false;
        return root;
    }

    static Image NewImage(string name, GameObject parent, string spritePath, Color color, ImageType type)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(spritePath);
        image.color = color;
        image.type = type;
        return image;
    }
}

/// <summary>The title card's behaviour: eases the logo in and loads the next scene after <see cref="BootScenes.LogoSeconds"/>.</summary>
public sealed class BootLogoIntro : Component
{
    public RectTransform? logo;
    public CanvasGroup? group;
    public string nextScene = "";

    protected override void Start()
    {
        if (group != null)
        {
            var g = group;
            g.alpha = 0;
            DOTween.To(() => g.alpha, a => g.alpha = a, 1f, 0.5f).SetTarget(g);
        }
        if (logo != null)
        {
            logo.localScale = new Vector3(0.85f);
            logo.DOScale(1f, 0.6f).SetEase(Ease.OutBack);
        }
        Invoke(nameof(LoadNext), BootScenes.LogoSeconds);
    }

    void LoadNext() => GameRuntime.Current.scenes.LoadScene(nextScene);
}
