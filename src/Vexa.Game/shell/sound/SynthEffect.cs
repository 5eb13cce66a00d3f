namespace Vexa.Game.Shell.Sound;

/// <summary>One effect: its name, its length, and what it mixes into a silent buffer of that length.</summary>
public sealed class SynthEffect
{
    readonly Action<float[]> compose;
    readonly Lazy<float[]> samples;

    public SynthEffect(string name, float seconds, Action<float[]> compose)
    {
        this.name = name;
        sampleCount = SoundSynth.SampleCount(seconds);
        this.compose = compose;
        samples = new(Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string name { get; }
    public int sampleCount { get; }

    /// <summary>A fresh synthesis of the effect, normalised.</summary>
    public float[] Synthesize()
    {
        var buffer = new float[sampleCount];
        compose(buffer);
        return SoundSynth.Finish(buffer);
    }

    /// <summary>The effect's samples, synthesized once for the whole process (every game in it plays the same).</summary>
    public float[] Samples => samples.Value;
}
