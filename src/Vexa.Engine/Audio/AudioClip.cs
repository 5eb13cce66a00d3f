namespace Vexa.Engine;

/// <summary>
/// A mono sound clip of float samples in [-1, 1], synthesized on first use. Its length is known from the start,
/// so timing a play (all the headless output does) never makes the samples.
/// </summary>
public sealed class AudioClip
{
    readonly Func<float[]> synth;
    float[]? samples;

    public AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> synth)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        this.name = name;
        this.sampleRate = sampleRate;
        this.sampleCount = sampleCount;
        this.synth = synth;
    }

    public string name { get; }
    public int sampleRate { get; }
    public int sampleCount { get; }
    public float length => sampleCount / (float)sampleRate;

    /// <summary>The samples, made on the first read; a synthesizer that gives another count than promised fails here.</summary>
    public float[] Samples => samples ??= Checked(synth());

    float[] Checked(float[] made) => made.Length == sampleCount
        ? made
        : throw new InvalidOperationException($"Clip '{name}' was made with {made.Length} samples, not the {sampleCount} it declared");

    /// <summary>Backend cache slot (the loaded sound).</summary>
    internal object? backendHandle;
}
