using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Screens;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.Startup;

/// <summary>Builds the intro the start scenes play in place of a video: the studio's emblem over its name and an accent bar.</summary>
public static class IntroBuilder
{
    /// <summary>Text key of the studio's name under the emblem.</summary>
    public const string StudioNameKey = "studio_name";

    static readonly Vector2 logoSize = new(440, 440);

    /// <summary>The inactive full-screen "VideoPlayer" with its <see cref="IntroPlayer"/>, under <paramref name="canvas"/>.</summary>
    public static IntroPlayer Build(RectTransform canvas)
    {
        var screen = UiKit.Stretch(canvas, "VideoPlayer");
        var player = screen.gameObject.AddComponent<IntroPlayer>();
        player.group = screen.gameObject.AddComponent<CanvasGroup>();
        player.logo = UiKit.Image(screen, "Logo", ArtPaths.StudioLogo, Color.white, logoSize, new Vector2(0, 170));
        player.logo.preserveAspect = true;
        player.studioName = UiKit.Label(screen, "StudioName", "", Theme.HeadingSize + 8, Theme.Ink, new Vector2(1000, 120), new Vector2(0, -150));
        player.studioName.gameObject.AddComponent<LocalizedCaption>().key = StudioNameKey;
        player.accent = UiKit.Image(screen, "Accent", null, Theme.Primary, new Vector2(0, 10), new Vector2(0, -232)).rectTransform;
        screen.gameObject.SetActive(false);
        return player;
    }
}
