using Vexa.Engine;
using Vexa.Raylib;

namespace Vexa.Tests.Desktop;

public class RaylibAudioOutputTests
{
    [Fact]
    public void WithoutASoundDeviceEverythingIsSilentKeepsTimeAndSaysSoOnce()
    {
        using var runtime = new GameRuntime(1);
        var clip = new AudioClip("beep", 8000, 4000, () => new float[4000]); // half a second
        var a = new GameObject("A").AddComponent<AudioSource>();
        var b = new GameObject("B").AddComponent<AudioSource>();
        b.loop = true;
        var reports = new List<string>();
        using var output = new RaylibAudioOutput(runtime.clock, reports.Add);
        // A missing device is reported once, in one line of our own.
        Assert.Equal(output.deviceReady ? [] : [RaylibAudioOutput.NoDeviceMessage], reports);

        output.Play(a, clip);
        output.Play(b, clip); // the same clip on a second channel needs a second voice
        output.Refresh(a);
        Assert.True(output.IsPlaying(a));
        Assert.True(output.IsPlaying(b));
        if (output.deviceReady) return; // with a real device timing follows the sound card

        runtime.clock.Advance(0.2f);
        runtime.clock.Advance(0.2f);
        runtime.clock.Advance(0.2f);
        output.Update();
        Assert.False(output.IsPlaying(a));
        Assert.True(output.IsPlaying(b)); // loops until stopped
        output.Stop(b);
        Assert.False(output.IsPlaying(b));
        output.Stop(b); // twice is harmless
        output.Play(a, clip); // and a clip can be played again on the same channel
        Assert.True(output.IsPlaying(a));
    }
}
