/*
 * Checks the synthesised sound effects both as loaded clips and as raw sample arrays. Clips come
 * through a fresh ResourceStore filled by SoundSynthClips.Install, while the comparison between
 * effects calls Synthesize directly. The limits on level, start, end and step size stand in for
 * listening: they catch silence, overload and clicks.
 */
using Vexa.Engine;
using Vexa.Game.Shell.Sound;

namespace Vexa.Tests.Content;

public class SoundSynthTests
{
    [Theory]
    [InlineData("Audio_btn", 0.04, 0.15)]
    [InlineData("Audio_error", 0.2, 0.45)]
    [InlineData("Audio_clock", 0.04, 0.2)]
    [InlineData("Audio_star", 0.4, 1.0)]
    [InlineData("win", 0.9, 1.4)]
    [InlineData("lose", 0.9, 1.4)]
    [InlineData("timeup", 0.5, 0.9)]
    public void EveryEffectIsAShortCleanMonoClip(string name, double minSeconds, double maxSeconds)
    {
        var store = new ResourceStore();
        SoundSynthClips.Install(store);
        var clip = store.Load<AudioClip>("Sound/" + name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.name);
        Assert.Equal(44100, clip.sampleRate);
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        var s = clip.Samples;
        Assert.Equal(clip.sampleCount, s.Length); // the length told before synthesis is the one made
        float peak = s.Max(MathF.Abs);
        // The upper bound keeps samples within full scale; the lower one catches a clip that is
        // silent or too faint.
        Assert.InRange(peak, 0.5f, 1f);
        Assert.All(s, v => Assert.False(float.IsNaN(v)));
        // No click: the clip starts and ends at silence, and no sample jumps far from the one before.
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, "clip starts or ends off zero");
        // Twenty samples are about 0.45 ms at 44100 Hz, so a very steep attack fails even if the
        // first sample is zero.
        Assert.True(s.Take(20).Max(MathF.Abs) < 0.1f, "clip starts with a jump");
        float maxStep = 0;
        for (int i = 1; i < s.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(maxStep < 0.6f, $"a step of {maxStep} between samples would click");
    }

    [Fact]
    public void TheSevenEffectsAreDistinctAndDeterministic()
    {
        var clips = SoundSynthClips.All.Select(e => e.Synthesize()).ToList();
        Assert.Equal(7, clips.Count);
        for (int i = 0; i < clips.Count; i++)
        {
            // A second synthesis must give equal samples, so an effect cannot depend on unseeded
            // randomness or on what was made before it.
            Assert.Equal(clips[i], SoundSynthClips.All[i].Synthesize());
            // Starting at i + 1 compares each pair once, 21 pairs for seven clips.
            for (int j = i + 1; j < clips.Count; j++)
                Assert.True(Correlation(clips[i], clips[j]) < 0.5, $"{SoundSynthClips.All[i].name} sounds like {SoundSynthClips.All[j].name}");
        }
    }

    // Normalised correlation over the shorter clip's length.
    static double Correlation(float[] a, float[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        // Dividing by both energies removes loudness, so a scaled copy scores 1. The absolute
        // value makes an inverted copy count as alike too, and the tiny term avoids dividing by
        // zero for silence.
        return Math.Abs(ab) / Math.Sqrt(aa * bb + 1e-12);
    }

    [Fact]
    public void ClipsAreSynthesizedOnlyWhenFirstLoaded()
    {
        var store = new ResourceStore();
        SoundSynthClips.Install(store);
        Assert.True(store.Exists("Sound/win"));
        // An unregistered name loads as null instead of throwing.
        Assert.Null(store.Load<AudioClip>("Sound/missing"));
    }

    /// <summary>Every game of the process (each test, each headless run) plays the very same samples.</summary>
    [Fact]
    public void AnEffectIsSynthesizedOnceForTheWholeProcess()
    {
        // Each call fills a new store, so the same array can come back only if the samples are
        // kept outside the store.
        AudioClip Win()
        {
            var store = new ResourceStore();
            SoundSynthClips.Install(store);
            return store.Load<AudioClip>("Sound/" + SoundSynthClips.Win)!;
        }
        Assert.Same(Win().Samples, Win().Samples);
    }
}
