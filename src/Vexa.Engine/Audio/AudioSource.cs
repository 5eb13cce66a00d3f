namespace Vexa.Engine;

/// <summary>A sound channel on an object: a clip, loop, volume, pitch and mute.</summary>
public sealed class AudioSource : Component
{
    float volumeValue = 1f, pitchValue = 1f;
    bool muteValue, loopValue;

    public AudioClip? clip;

    public float volume { get => volumeValue; set { volumeValue = Math.Clamp(value, 0f, 1f); Output.Refresh(this); } }
    public bool mute { get => muteValue; set { muteValue = value; Output.Refresh(this); } }
    public bool loop { get => loopValue; set { loopValue = value; Output.Refresh(this); } }
    /// <summary>Playback speed factor (1 = as recorded); lower values sound deeper.</summary>
    public float pitch { get => pitchValue; set { pitchValue = value; Output.Refresh(this); } }

    static IAudioOutput Output => GameRuntime.Current.audio;

    public bool isPlaying => Output.IsPlaying(this);

    public void Play()
    {
        if (clip == null) { Log.Warning($"{gameObject.name}: no clip to play"); return; }
        Output.Play(this, clip);
    }

    public void Stop() => Output.Stop(this);

    protected internal override void OnDestroy() => Output.Stop(this);
}
