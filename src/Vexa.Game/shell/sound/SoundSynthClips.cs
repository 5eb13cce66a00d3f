/*
 * Composes short effects by adding tones together. Each private method receives a silent buffer
 * sized from its entry in the effect table, mixes tones into it, then low-passes the whole mix in
 * place, so the filter has to come after the last tone. SynthEffect runs that method, normalises
 * the result and caches it, which makes a tone's level matter only relative to the others in the
 * same effect. Installing gives the resource store one factory per effect, and the clips it makes
 * read the cached samples.
 */
using Vexa.Engine;

namespace Vexa.Game.Shell.Sound;

/// <summary>The game's seven sound effects, synthesized once on first use and served as "Sound/" + name.</summary>
public static class SoundSynthClips
{
    public const string Folder = "Sound/";
    public const string Button = "Audio_btn";
    public const string Error = "Audio_error";
    public const string Clock = "Audio_clock";
    public const string Star = "Audio_star";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Timeup = "timeup";

    /// <summary>Every effect.</summary>
    public static IReadOnlyList<SynthEffect> All { get; } =
    [
        new(Button, 0.09f, SynthButton), new(Error, 0.32f, SynthError), new(Clock, 0.1f, SynthClock),
        new(Star, 0.75f, SynthStar), new(Win, 1.15f, SynthWin), new(Lose, 1.15f, SynthLose),
        new(Timeup, 0.72f, SynthTimeup),
    ];

    /// <summary>Registers every effect; nothing is synthesized until a clip's samples are first read.</summary>
    public static void Install(ResourceStore resources)
    {
        // The loop variable is new on each pass, so both nested lambdas keep their own effect when
        // they run later.
        foreach (var effect in All)
            resources.Register(Folder + effect.name,
                () => new AudioClip(effect.name, SoundSynth.SampleRate, effect.sampleCount, () => effect.Samples));
    }

    // Warm, slightly hollow timbre for melodies; bells with stretched partials for chimes.
    static readonly Partial[] Warm = [new(1, 1), new(2, 0.35f, 1.5f), new(3, 0.15f, 2), new(4, 0.06f, 2.5f)];
    static readonly Partial[] Soft = [new(1, 1), new(2, 0.2f, 1.5f), new(3, 0.08f, 2)];
    static readonly Partial[] Bell = [new(1, 1), new(2, 0.45f, 1.3f), new(3.01f, 0.22f, 1.8f), new(4.17f, 0.14f, 2.4f), new(5.43f, 0.07f, 3)];
    /// <summary>
    /// Only odd multiples of the base pitch, as in a square wave, which gives the error tones their
    /// rasp.
    /// </summary>
    static readonly Partial[] Buzz = [new(1, 1), new(3, 0.4f), new(5, 0.2f), new(7, 0.1f)];

    static void SynthButton(float[] b)
    {
        SoundSynth.Add(b, new Tone(0, 0.085f, 1100, 1, [new(1, 1), new(2, 0.2f, 2)], attack: 0.002f, release: 0.03f, decay: 40, endFrequency: 520));
        SoundSynth.LowPass(b, 6000);
    }

    static void SynthError(float[] b)
    {
        SoundSynth.Add(b, new Tone(0, 0.12f, 196, 1, Buzz, attack: 0.006f, release: 0.04f, decay: 5, endFrequency: 185));
        // Starts 0.04 s after the first tone ends at 0.12 and finishes at 0.30, inside the 0.32 s
        // buffer.
        SoundSynth.Add(b, new Tone(0.16f, 0.14f, 165, 1, Buzz, attack: 0.006f, release: 0.05f, decay: 5, endFrequency: 150));
        SoundSynth.LowPass(b, 2200);
    }

    static void SynthClock(float[] b)
    {
        SoundSynth.Add(b, new Tone(0, 0.06f, 2600, 1, [new(1, 1), new(1.52f, 0.5f, 1.4f), new(2.73f, 0.3f, 2)], attack: 0.0008f, release: 0.03f, decay: 110));
        SoundSynth.Add(b, new Tone(0, 0.05f, 850, 0.6f, [new(1, 1)], attack: 0.001f, release: 0.03f, decay: 140));
        SoundSynth.LowPass(b, 9000);
    }

    static void SynthStar(float[] b)
    {
        SoundSynth.Add(b, new Tone(0, 0.6f, 1318.5f, 0.8f, Bell, attack: 0.003f, release: 0.15f, decay: 6));
        // A fifth above the first tone and overlapping it; it ends at 0.07 + 0.68 = 0.75 s, the
        // effect's whole length, so a longer ring needs a longer entry in the table.
        SoundSynth.Add(b, new Tone(0.07f, 0.68f, 1975.5f, 1, Bell, attack: 0.003f, release: 0.2f, decay: 5));
        SoundSynth.LowPass(b, 9000);
    }

    static void SynthWin(float[] b)
    {
        float[] notes = [523.25f, 659.25f, 783.99f];
        // Notes enter at 0, 0.12 and 0.24 s, and the chord follows on the next step, 3 * 0.12 =
        // 0.36, while the last two still sound.
        for (int i = 0; i < notes.Length; i++)
            SoundSynth.Add(b, new Tone(i * 0.12f, 0.32f, notes[i], 0.8f, Warm, attack: 0.006f, release: 0.1f, decay: 4));
        // The final chord: the octave on top, the third and fifth beneath it.
        SoundSynth.Add(b, new Tone(0.36f, 0.78f, 1046.5f, 1, Warm, attack: 0.006f, release: 0.35f, decay: 2.2f));
        SoundSynth.Add(b, new Tone(0.36f, 0.78f, 783.99f, 0.45f, Warm, attack: 0.01f, release: 0.35f, decay: 2.5f));
        SoundSynth.Add(b, new Tone(0.36f, 0.78f, 659.25f, 0.35f, Warm, attack: 0.01f, release: 0.35f, decay: 2.5f));
        SoundSynth.LowPass(b, 7000);
    }

    static void SynthLose(float[] b)
    {
        float[] notes = [392f, 311.13f, 261.63f];
        // Stops before the last note, which gets its own longer tone at the next step, 2 * 0.24 =
        // 0.48 s.
        for (int i = 0; i < notes.Length - 1; i++)
            SoundSynth.Add(b, new Tone(i * 0.24f, 0.3f, notes[i], 1, Soft, attack: 0.01f, release: 0.1f, decay: 3));
        // The last note sags a little in pitch, like a sigh.
        SoundSynth.Add(b, new Tone(0.48f, 0.66f, notes[^1], 1, Soft, attack: 0.01f, release: 0.3f, decay: 2.5f, endFrequency: notes[^1] * 0.96f));
        SoundSynth.Add(b, new Tone(0.48f, 0.66f, 196f, 0.4f, Soft, attack: 0.02f, release: 0.3f, decay: 2.5f, endFrequency: 196f * 0.96f));
        SoundSynth.LowPass(b, 2800);
    }

    static void SynthTimeup(float[] b)
    {
        for (int i = 0; i < 4; i++)
        {
            float freq = i % 2 == 0 ? 880 : 659.25f;
            // The last pulse is longer and ends at 3 * 0.16 + 0.24 = 0.72 s, exactly the effect's
            // length.
            float length = i == 3 ? 0.24f : 0.2f;
            SoundSynth.Add(b, new Tone(i * 0.16f, length, freq, 1, Bell, attack: 0.003f, release: 0.06f, decay: 8));
        }
        SoundSynth.LowPass(b, 6000);
    }
}
