namespace Vexa.Engine;

/// <summary>A mono sound clip of float samples in [-1, 1], synthesized on first use.</summary>
public sealed class AudioClip
{
    readonly Func<float[]> synth;
    float[]? samples;

    public AudioClip(string name, int sampleRate, Func<float[]> synth)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.synth = synth;
    }

    public string name { get; }
    public int sampleRate { get; }
    public float[] Samples => samples ??= synth();
    public float length => Samples.Length / (float)sampleRate;

    /// <summary>Backend cache slot (the loaded sound).</summary>
    internal object? backendHandle;
}
