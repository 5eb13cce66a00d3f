namespace Vexa.Game.Shell.Sound;

/// <summary>One partial of a tone: its frequency as a multiple of the tone's, its level, and how much faster it fades.</summary>
public readonly record struct Partial(float ratio, float level, float fadeFactor = 1);

/// <summary>
/// One note: a pitch (gliding from <see cref="frequency"/> to <see cref="endFrequency"/>), partials, and an envelope
/// that ramps in over <see cref="attack"/>, fades exponentially at <see cref="decay"/> per second and ramps out
/// over the last <see cref="release"/> seconds, so no note starts or stops with a click.
/// </summary>
public readonly record struct Tone(float start, float duration, float frequency, float level, Partial[] partials,
    float attack = 0.005f, float release = 0.02f, float decay = 0, float endFrequency = 0);

/// <summary>Deterministic building blocks of the game's sound effects: additive tones, a gentle filter, normalising.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Samples in the given length of time, the part of a sample at the end counting whole.</summary>
    public static int SampleCount(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    /// <summary>Mixes a tone into the buffer; samples beyond the buffer's end are dropped.</summary>
    public static void Add(float[] buffer, in Tone tone)
    {
        int first = (int)(tone.start * SampleRate);
        int count = Math.Min((int)(tone.duration * SampleRate), buffer.Length - first);
        float endFreq = tone.endFrequency > 0 ? tone.endFrequency : tone.frequency;
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            float t = n / (float)SampleRate;
            float progress = n / (float)count;
            // Exponential glide sounds even across octaves.
            float freq = tone.frequency * MathF.Pow(endFreq / tone.frequency, progress);
            phase += Math.Tau * freq / SampleRate;
            float envelope = Ramp(t / tone.attack) * Ramp((tone.duration - t) / tone.release);
            float sum = 0;
            foreach (var p in tone.partials)
            {
                float fade = tone.decay > 0 ? MathF.Exp(-tone.decay * p.fadeFactor * t) : 1;
                sum += p.level * fade * (float)Math.Sin(phase * p.ratio);
            }
            buffer[first + n] += tone.level * envelope * sum;
        }
    }

    // A raised-cosine ramp from 0 to 1 over x in [0, 1].
    static float Ramp(float x) => x >= 1 ? 1 : x <= 0 ? 0 : 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    /// <summary>Softens harsh highs with a two-pole low-pass (two one-pole stages) at the cut-off frequency.</summary>
    public static void LowPass(float[] buffer, float cutoff)
    {
        float k = 1 - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
        float a = 0, b = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            a += k * (buffer[i] - a);
            b += k * (a - b);
            buffer[i] = b;
        }
    }

    /// <summary>Ramps the first and last few milliseconds to silence, then scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Finish(float[] buffer, float peak = 0.8f, float edgeSeconds = 0.004f)
    {
        int edge = Math.Min((int)(edgeSeconds * SampleRate), buffer.Length / 2);
        float max = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float fromEdge = Math.Min(i, buffer.Length - 1 - i);
            if (fromEdge < edge) buffer[i] *= Ramp(fromEdge / edge);
            max = MathF.Max(max, MathF.Abs(buffer[i]));
        }
        float gain = max > 0 ? peak / max : 0;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }
}
