/*
 * Checks that the headless audio output keeps a bounded record of played clip names, oldest first,
 * dropping from the front when full.
 */
using Vexa.Engine;
using Vexa.Tests.Engine.Core;

namespace Vexa.Tests.Engine.Audio;

public class RecordingAudioOutputTests
{
    /// <summary>A long headless run plays sounds without end; the record keeps the latest and drops the oldest.</summary>
    [Fact]
    public void ThePlayRecordKeepsTheMostRecentClipsOnly()
    {
        using var w = new CoreWorld();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        var output = (RecordingAudioOutput)w.runtime.audio;
        // Playing 44 clips beyond the limit pushes out clip0 to clip43, leaving clip44 as the
        // oldest.
        var extra = 44;
        for (int i = 0; i < RecordingAudioOutput.PlayedKept + extra; i++)
        {
            source.clip = new AudioClip($"clip{i}", 8000, 80, () => new float[80]);
            source.Play();
        }
        var played = output.played;
        Assert.Equal(RecordingAudioOutput.PlayedKept, played.Count);
        Assert.Equal($"clip{extra}", played[0]);
        Assert.Equal($"clip{RecordingAudioOutput.PlayedKept + extra - 1}", played[^1]);
        Assert.Equal(Enumerable.Range(extra, RecordingAudioOutput.PlayedKept).Select(i => $"clip{i}"), played);

        // The list is the live record and not a snapshot: after clearing it, replaying the
        // source's last clip shows up in the same reference.
        played.Clear();
        source.Play();
        Assert.Equal([$"clip{RecordingAudioOutput.PlayedKept + extra - 1}"], played);
    }
}
