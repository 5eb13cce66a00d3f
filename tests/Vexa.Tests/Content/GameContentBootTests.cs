/*
 * Boots GameContent in a headless host and checks the hand-over from the title card to the game
 * scene, plus the installed art and sound. xUnit builds a new instance for each test, so each gets
 * its own host and data folder, and Dispose cleans up both.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game;
using Vexa.Game.Shell.Art;

namespace Vexa.Tests.Content;

public sealed class GameContentBootTests : IDisposable
{
    readonly string dataDir = TempFolder.NewPath("boot");
    readonly HeadlessHost host;

    public GameContentBootTests() => host = new HeadlessHost(new HostOptions { dataDir = dataDir, seed = 1 }, new GameContent());

    public void Dispose()
    {
        // The host goes first so that it is finished with the folder before the folder is deleted.
        host.Dispose();
        TempFolder.Delete(dataDir);
    }

    string ActiveScene => host.runtime.scenes.activeScene.name;

    [Fact]
    public void TheTitleCardShowsAndHandsOverToTheGameScene()
    {
        Assert.Equal(GameContent.LogoScene, ActiveScene);
        var scaler = host.Find("Canvas")!.GetComponent<CanvasScaler>()!;
        Assert.Equal(new Vector2(1080, 1920), scaler.referenceResolution);
        Assert.Equal(0.5f, scaler.matchWidthOrHeight);

        host.RunSeconds(1.2f);
        Assert.Equal(GameContent.LogoScene, ActiveScene);
        Assert.Equal(1f, host.Find("Canvas/Logo")!.GetComponent<CanvasGroup>()!.alpha, 2); // faded in by now

        // Brings the total to 1.6 seconds, so the scene change must fall between 1.2 and 1.6.
        host.RunSeconds(0.4f);
        Assert.Equal(GameContent.MainScene, ActiveScene);
        var background = host.Find("Canvas/Background")!.GetComponent<Image>()!;
        Assert.Same(host.runtime.resources.Load<Sprite>(ArtPaths.Gradient), background.sprite);
        Assert.NotNull(host.Find("Canvas")!.GetComponent<Canvas>());
    }

    [Fact]
    public void ArtAndSoundsAreInstalled()
    {
        Assert.NotNull(host.runtime.resources.Load<Sprite>(ArtPaths.TitleIcon(0)));
        Assert.NotNull(host.runtime.resources.Load<AudioClip>("Sound/Audio_btn"));
    }
}
