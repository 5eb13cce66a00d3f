namespace Vexa.Engine;

/// <summary>Silent output that keeps a record of the recent plays, for tests and headless runs.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly Dictionary<AudioSource, (AudioClip clip, double endsAt)> playing = new();
    readonly Clock clock;

    public RecordingAudioOutput(Clock clock) { this.clock = clock; }

    /// <summary>Plays <see cref="played"/> keeps; a long <c>--headless</c> run keeps only these.</summary>
    public const int PlayedKept = 256;

    /// <summary>The clips played (unmuted), by name, in order: the last <see cref="PlayedKept"/>.</summary>
    public RecentClips played { get; } = new(PlayedKept);

    public void Play(AudioSource source, AudioClip clip)
    {
        if (!source.mute) played.Add(clip.name);
        playing[source] = (clip, source.loop ? double.MaxValue : clock.unscaledTime + clip.length);
    }

    public void Stop(AudioSource source) => playing.Remove(source);

    public bool IsPlaying(AudioSource source) => playing.TryGetValue(source, out var p) && clock.unscaledTime < p.endsAt;

    public void Refresh(AudioSource source) { }
}
