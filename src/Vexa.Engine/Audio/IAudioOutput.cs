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
