namespace Vexa.Engine;

/// <summary>
/// Sound output behind <see cref="AudioSource"/>. Each source is one channel: playing a clip on it replaces
/// what it played. The window plays through the sound device; headless output only records what was asked.
/// </summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    /// <summary>Called when a playing source changes volume, pitch, mute or loop.</summary>
    void Refresh(AudioSource source);
}

/// <summary>Silent output that keeps a record of every play, for tests and headless runs.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly Dictionary<AudioSource, (AudioClip clip, double endsAt)> playing = new();
    readonly Clock clock;

    public RecordingAudioOutput(Clock clock) { this.clock = clock; }

    /// <summary>Every clip played, by name, in order.</summary>
    public List<string> played { get; } = new();

    public void Play(AudioSource source, AudioClip clip)
    {
        if (!source.mute) played.Add(clip.name);
        playing[source] = (clip, source.loop ? double.MaxValue : clock.unscaledTime + clip.length);
    }

    public void Stop(AudioSource source) => playing.Remove(source);

    public bool IsPlaying(AudioSource source) => playing.TryGetValue(source, out var p) && clock.unscaledTime < p.endsAt;

    public void Refresh(AudioSource source) { }
}
