using Raylib_cs;
using Vexa.Engine;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

/// <summary>
/// Plays sources through the sound device. Each clip is loaded once; every source that plays it gets its own
/// alias of that sound, so several channels can play one clip at the same time. Without a sound device
/// everything stays silent: no sound is loaded, and playing state follows the clip's length on the game clock.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>A clip's loaded sound and the aliases of it that no source is using.</summary>
    sealed class ClipSounds
    {
        public required RaylibAudioOutput owner;
        public Sound sound;
        public bool valid;
        public readonly Stack<Sound> free = new();
        public readonly List<Sound> aliases = new();
    }

    sealed class Channel
    {
        public required AudioSource source;
        public required AudioClip clip;
        public ClipSounds? sounds;
        public Sound voice;
        public bool hasVoice;
        public double endsAt;
    }

    readonly Clock clock;
    readonly Dictionary<AudioSource, Channel> channels = new();
    readonly List<Channel> active = new();
    readonly List<ClipSounds> loaded = new();

    /// <summary>Opens the default sound device; when there is none the output is silent, and
    /// <paramref name="report"/> gets one line saying so (in place of the audio library's own noise).</summary>
    public RaylibAudioOutput(Clock clock, Action<string>? report = null)
    {
        this.clock = clock;
        AlsaQuiet.Install();
        SetTraceLogLevel(TraceLogLevel.Error); // the missing device is reported below, once
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        deviceReady = IsAudioDeviceReady();
        if (!deviceReady) report?.Invoke(NoDeviceMessage);
    }

    public const string NoDeviceMessage = "Audio: no sound device found; the game runs without sound";

    public bool deviceReady { get; }

    public void Play(AudioSource source, AudioClip clip)
    {
        Stop(source);
        var ch = new Channel { source = source, clip = clip, endsAt = clock.unscaledTime + clip.length };
        ch.sounds = SoundsOf(clip);
        if (ch.sounds.valid)
        {
            ch.voice = ch.sounds.free.Count > 0 ? ch.sounds.free.Pop() : NewAlias(ch.sounds);
            ch.hasVoice = true;
            SetSoundVolume(ch.voice, VolumeOf(source));
            SetSoundPitch(ch.voice, source.pitch);
            PlaySound(ch.voice);
        }
        channels[source] = ch;
        active.Add(ch);
    }

    public void Stop(AudioSource source)
    {
        if (!channels.Remove(source, out var ch)) return;
        active.Remove(ch);
        if (!ch.hasVoice) return;
        StopSound(ch.voice);
        ch.sounds!.free.Push(ch.voice);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!channels.TryGetValue(source, out var ch)) return false;
        if (source.loop) return true;
        return ch.hasVoice ? IsSoundPlaying(ch.voice) : clock.unscaledTime < ch.endsAt;
    }

    public void Refresh(AudioSource source)
    {
        if (!channels.TryGetValue(source, out var ch) || !ch.hasVoice) return;
        SetSoundVolume(ch.voice, VolumeOf(source));
        SetSoundPitch(ch.voice, source.pitch);
    }

    /// <summary>Restarts looping sources that reached their end; the host calls it once a frame.</summary>
    public void Update()
    {
        for (int i = 0; i < active.Count; i++)
        {
            var ch = active[i];
            if (!ch.source.loop) continue;
            if (ch.hasVoice) { if (!IsSoundPlaying(ch.voice)) PlaySound(ch.voice); }
            else if (clock.unscaledTime >= ch.endsAt) ch.endsAt = clock.unscaledTime + ch.clip.length;
        }
    }

    static float VolumeOf(AudioSource s) => s.mute ? 0f : s.volume;

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (clip.backendHandle is ClipSounds cs && cs.owner == this) return cs;
        cs = new ClipSounds { owner = this };
        if (deviceReady && clip.sampleCount > 0)
        {
            var wave = LoadWaveFromMemory(".wav", WavEncoder.Encode(clip.Samples, clip.sampleRate));
            cs.sound = LoadSoundFromWave(wave);
            UnloadWave(wave);
            cs.valid = IsSoundValid(cs.sound);
            if (cs.valid) cs.free.Push(cs.sound);
        }
        clip.backendHandle = cs;
        loaded.Add(cs);
        return cs;
    }

    /// <summary>Another voice of a loaded sound; only called on a valid sound (an alias of an invalid one crashes).</summary>
    static Sound NewAlias(ClipSounds cs)
    {
        var alias = LoadSoundAlias(cs.sound);
        cs.aliases.Add(alias);
        return alias;
    }

    public void Dispose()
    {
        foreach (var ch in active) if (ch.hasVoice) StopSound(ch.voice);
        active.Clear();
        channels.Clear();
        foreach (var cs in loaded)
        {
            foreach (var a in cs.aliases) UnloadSoundAlias(a);
            if (cs.valid) UnloadSound(cs.sound);
        }
        loaded.Clear();
        if (deviceReady) CloseAudioDevice();
    }
}
