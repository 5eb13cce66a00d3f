using Vexa.Engine;
using Vexa.Tests.Engine.Core;

namespace Vexa.Tests.Engine.Audio;

public class AudioClipTests
{
    /// <summary>Headless play only times a clip: it must never pay for making the samples.</summary>
    [Fact]
    public void PlayingHeadlessTimesTheClipWithoutSynthesizingIt()
    {
        using var w = new CoreWorld();
        int made = 0;
        var clip = new AudioClip("beep", 1000, 500, () => { made++; return new float[500]; });
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.Play();

        Assert.Equal(0.5f, clip.length);
        Assert.True(source.isPlaying);
        Assert.Equal(0, made);
        for (int i = 0; i < 3; i++) w.runtime.clock.Advance(0.2f); // a frame advances at most 0.25 s
        Assert.False(source.isPlaying);
        Assert.Equal(0, made);

        // Read for a sound device: made once, then kept.
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }

    [Fact]
    public void ASynthesizerThatBreaksItsDeclaredLengthFails()
    {
        var clip = new AudioClip("short", 1000, 500, () => new float[499]);
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("499", e.Message);
    }
}
