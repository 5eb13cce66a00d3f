using Vexa.Engine;
using Vexa.Game;
using Vexa.Game.Services;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Sound;

namespace Vexa.Tests.Content;

public sealed class LazyResourceTests : IDisposable
{
    readonly GameRuntime runtime = new(seed: 1);

    public LazyResourceTests()
    {
        runtime.MakeCurrent();
        new GameContent().Install(runtime, new HostOptions());
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>Every resource the game installs besides its language files and the build's own settings (read at
    /// install: they say which start scene the run begins with).</summary>
    static IEnumerable<string> OtherResources() =>
        GameArt.Recipes.Select(r => r.path)
            .Concat(SoundSynthClips.All.Select(s => SoundSynthClips.Folder + s.name))
            .Append(ServicesContent.SdkDataName);

    [Fact]
    public void InstallingMakesNothing()
    {
        Assert.All(OtherResources().Append("English"), path =>
        {
            Assert.True(runtime.resources.Exists(path), path);
            Assert.False(runtime.resources.IsMade(path), path);
        });
    }

    [Fact]
    public void LookingUpTheTextsMakesOnlyTheLanguageFiles()
    {
        // What the window does to learn which glyphs to bake.
        var texts = runtime.resources.LoadAll<TextAsset>("");

        Assert.Equal(["Chinese", "ChineseT", "English"], texts.Select(t => t.name));
        Assert.All(OtherResources(), path => Assert.False(runtime.resources.IsMade(path), path));
    }

    [Fact]
    public void AResourceIsMadeOnItsFirstLoad()
    {
        var sprite = runtime.resources.Load<Sprite>(ArtPaths.Gradient);
        Assert.NotNull(sprite);
        Assert.True(runtime.resources.IsMade(ArtPaths.Gradient));
        Assert.Same(sprite, runtime.resources.Load<Sprite>(ArtPaths.Gradient));
        Assert.False(runtime.resources.IsMade(SoundSynthClips.Folder + SoundSynthClips.Button));
    }
}
