using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.Shell.Sound;

/// <summary>
/// Plays the short effects on a fixed set of channels and music on one more, with an effects switch and a music
/// switch that are stored at once and applied at start. A muted channel keeps playing silently.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Stored value of a switch that is on.</summary>
    public const int SOUND_OPEN = 1;
    /// <summary>Stored value of a switch that is off.</summary>
    public const int SOUND_MUTE = 2;

    const string Key_Sound = "SoundVexa";
    const string Key_Music = "MusicKey";
    const string SoundFolder = "Sound/";
    const float SlowPitch = 0.7f;

    /// <summary>How many effects can sound at once.</summary>
    public int audioChannelCount = 10;

    /// <summary>The effect channels, in the order they are tried.</summary>
    public readonly List<AudioSource> audioChannels = new();
    /// <summary>The one music channel.</summary>
    public AudioSource? musicChannel;

    bool soundOpen = true;
    bool musicOpen = true;

    /// <summary>Whether effects are switched on.</summary>
    public bool SoundOpen => soundOpen;
    /// <summary>Whether music is switched on.</summary>
    public bool MusicOpen => musicOpen;

    protected override void Awake()
    {
        if (gameObject.transform.parent == null) DontDestroyOnLoad(gameObject);
        for (int i = 0; i < audioChannelCount; i++) audioChannels.Add(gameObject.AddComponent<AudioSource>());
        musicChannel = gameObject.AddComponent<AudioSource>();
    }

    protected override void Start()
    {
        switch (PlayerPrefs.GetInt(Key_Sound, SOUND_OPEN))
        {
            case SOUND_OPEN: ResumeSound(); break;
            case SOUND_MUTE: StopSound(); break;
        }
        switch (PlayerPrefs.GetInt(Key_Music, SOUND_OPEN))
        {
            case SOUND_OPEN: ResumeMusic(); break;
            case SOUND_MUTE: StopMusic(); break;
        }
    }

    /// <summary>Plays "Sound/" + <paramref name="path"/> on the first free effect channel and returns it; with
    /// every channel busy the effect is dropped (null). A name without a clip leaves the channel silent.</summary>
    public AudioSource? PlayAudio(string path, bool loop, float vol)
    {
        AudioSource? channel = null;
        for (int i = 0; i < audioChannels.Count; i++)
            if (!audioChannels[i].isPlaying) { channel = audioChannels[i]; break; }
        if (channel == null)
        {
            Log.Error("null == audio source");
            return null;
        }
        Put(channel, path, loop, vol);
        return channel;
    }

    /// <summary>Plays the button click once at full volume.</summary>
    public void PlayButtonSound() => PlayAudio(UConst.Sound_btn1, false, 1);

    /// <summary>Plays "Sound/" + <paramref name="path"/> on the music channel.</summary>
    public void PlayMusic(string path, bool loop, float vol)
    {
        if (musicChannel != null) Put(musicChannel, path, loop, vol);
    }

    void Put(AudioSource channel, string path, bool loop, float vol)
    {
        channel.clip = Resources.Load<AudioClip>(ResourcePathOf(path));
        channel.loop = loop;
        channel.volume = vol;
        if (channel.clip != null) channel.Play();
    }

    // Effects play on every answer: their resource paths are made once, not on every play.
    readonly Dictionary<string, string> resourcePaths = new();

    string ResourcePathOf(string name)
    {
        if (!resourcePaths.TryGetValue(name, out var path)) resourcePaths[name] = path = SoundFolder + name;
        return path;
    }

    /// <summary>Switches effects off (stored).</summary>
    public void StopSound()
    {
        SetMuted(true);
        soundOpen = false;
        PlayerPrefs.SetInt(Key_Sound, SOUND_MUTE);
    }

    /// <summary>Switches effects on (stored).</summary>
    public void ResumeSound()
    {
        SetMuted(false);
        PlayerPrefs.SetInt(Key_Sound, SOUND_OPEN);
        soundOpen = true;
    }

    /// <summary>Switches music off (stored).</summary>
    public void StopMusic()
    {
        if (musicChannel != null) musicChannel.mute = true;
        musicOpen = false;
        PlayerPrefs.SetInt(Key_Music, SOUND_MUTE);
    }

    /// <summary>Switches music on (stored).</summary>
    public void ResumeMusic()
    {
        if (musicChannel != null) musicChannel.mute = false;
        musicOpen = true;
        PlayerPrefs.SetInt(Key_Music, SOUND_OPEN);
    }

    /// <summary>Lowers the pitch of the effects that are sounding now.</summary>
    public void ChangePitch()
    {
        foreach (var c in audioChannels)
            if (c.isPlaying) c.pitch = SlowPitch;
    }

    /// <summary>Puts every effect channel back to its normal pitch.</summary>
    public void ResumePitch()
    {
        foreach (var c in audioChannels) c.pitch = 1f;
    }

    /// <summary>Takes the clips off the effect channels.</summary>
    public void ClearAllAudioClip()
    {
        foreach (var c in audioChannels) c.clip = null;
    }

    /// <summary>Takes the clip off the music channel.</summary>
    public void ClearMusicAudioClip()
    {
        if (musicChannel != null) musicChannel.clip = null;
    }

    void SetMuted(bool muted)
    {
        foreach (var c in audioChannels) c.mute = muted;
    }
}
