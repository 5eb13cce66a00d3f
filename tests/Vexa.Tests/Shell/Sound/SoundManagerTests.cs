/*
 * Checks the sound manager's saved switches, its limited pool of effect channels and its pitch
 * changes. Sound makes a CoreGame current and returns its manager, and the tests then compare
 * channel state with the clips listed in played. The switch tests run several games one after
 * another on the same data folder, so each game must be disposed before the next one reads what
 * was stored. Time moves only when a test runs frames or seconds, which decides when a clip has
 * ended and its channel is free.
 */
using Vexa.Engine;
using Vexa.Game.Shell.Sound;
using Vexa.Tests.Core;

namespace Vexa.Tests.Shell.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// Instance is read only after this game's runtime is made current, so with several games in
    /// one test the manager belongs to the game passed in.
    /// </summary>
    static SoundManager Sound(CoreGame game) { game.runtime.MakeCurrent(); return SoundManager.Instance; }

    [Fact]
    public void SwitchesStartOnAndSwitchedOffEffectsStayOffAfterARestart()
    {
        // The test owns this folder because it must outlive each game; it is deleted in the
        // finally block after the games are done.
        var dir = TempFolder.NewPath("core");
        try
        {
            using (var first = new CoreGame(dir))
            {
                var sound = Sound(first);
                Assert.True(sound.SoundOpen && sound.MusicOpen);
                // Ten effect channels and one music channel make the eleven sources.
                Assert.Equal(11, first.runtime.scenes.FindByPath("SoundManager")!.GetComponentsInChildren<AudioSource>().Count);
                sound.PlayAudio("Audio_btn", false, 1);
                sound.StopSound();
                sound.StopMusic();
                // Switching off stores 2 under each key, and the next game starts with both
                // switches off from these values.
                Assert.Equal((2, 2), (first.StoredInt("SoundVexa"), first.StoredInt("MusicKey")));
                first.host.RunFrames(1);
            }
            using (var second = new CoreGame(dir))
            {
                var sound = Sound(second);
                Assert.False(sound.SoundOpen);
                Assert.False(sound.MusicOpen);
                Assert.All(sound.audioChannels, c => Assert.True(c.mute));
                Assert.True(sound.musicChannel!.mute);

                // A muted effect still takes a channel for its length, silently.
                var channel = sound.PlayAudio("Audio_error", false, 1);
                Assert.NotNull(channel);
                Assert.True(channel.isPlaying);
                Assert.Empty(second.played);

                // Only effects are switched on again. The third game confirms that this was stored
                // and that the music switch kept its own value.
                sound.ResumeSound();
                sound.PlayAudio("win", false, 1);
                Assert.Equal(new[] { "win" }, second.played);
                second.host.RunFrames(1);
            }
            using var third = new CoreGame(dir);
            Assert.True(Sound(third).SoundOpen);
            Assert.False(Sound(third).MusicOpen);
        }
        finally { TempFolder.Delete(dir); }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AnUnknownStoredSwitchValueLeavesEffectsOn(int stored)
    {
        var dir = TempFolder.NewPath("core");
        try
        {
            using (var first = new CoreGame(dir))
            {
                first.runtime.MakeCurrent();
                // Neither 0 nor 3 is the stored off value, 2, so effects must start unmuted. The
                // stored number is also left as it was, not corrected at startup.
                PlayerPrefs.SetInt("SoundVexa", stored);
                first.host.RunFrames(1);
            }
            using var second = new CoreGame(dir);
            var sound = Sound(second);
            Assert.True(sound.SoundOpen);
            Assert.All(sound.audioChannels, c => Assert.False(c.mute));
            Assert.Equal(stored, second.StoredInt("SoundVexa"));
        }
        finally { TempFolder.Delete(dir); }
    }

    [Fact]
    public void AnEleventhEffectWhileTenSoundIsDroppedWithAnError()
    {
        using var game = new CoreGame();
        var sound = Sound(game);
        // No frame runs between the calls, so none of the ten channels can finish and the eleventh
        // call finds no free one.
        var channels = Enumerable.Range(0, 11).Select(_ => sound.PlayAudio("Audio_btn", false, 1)).ToList();
        Assert.Equal(10, channels.Count(c => c != null));
        Assert.Null(channels[10]);
        Assert.Equal(10, game.played.Count);
        Assert.Contains(game.runtime.log.lines, l => l.level == LogLevel.Error && l.text == "null == audio source");

        game.host.RunSeconds(0.5f); // the clips are 0.3 s long: every channel is free again
        Assert.NotNull(sound.PlayAudio("Audio_btn", false, 1));
    }

    [Fact]
    public void ASoundWithoutAClipPlaysNothingAndLogsNothing()
    {
        using var game = new CoreGame();
        var sound = Sound(game);
        // The log length is taken after the manager exists, so lines written during startup do not
        // count against the missing clip.
        var before = game.runtime.log.lines.Count;
        var channel = sound.PlayAudio("no_such_sound", false, 1);
        // A missing clip still returns a channel, unlike a full pool, which returns null. Callers
        // can tell the two apart by the channel's clip.
        Assert.NotNull(channel);
        Assert.Null(channel.clip);
        Assert.False(channel.isPlaying);
        Assert.Empty(game.played);
        Assert.Equal(before, game.runtime.log.lines.Count);
    }

    [Fact]
    public void ChangePitchLowersOnlyTheSoundingEffectsAndResumePitchResetsThemAll()
    {
        using var game = new CoreGame();
        var sound = Sound(game);
        var finished = sound.PlayAudio("Audio_btn", false, 1)!;
        // The second effect starts 0.2 s after the first. After another 0.15 s the first has had
        // 0.35 s, past its 0.3 s length, while the second is only 0.15 s in.
        game.host.RunSeconds(0.2f);
        var sounding = sound.PlayAudio("Audio_error", false, 1)!;
        game.host.RunSeconds(0.15f); // the first 0.3 s clip is over, the second is not
        Assert.False(finished.isPlaying);

        sound.ChangePitch();
        Assert.Equal(0.7f, sounding.pitch);
        // The finished effect and the music both keep pitch 1, so the change reaches only effects
        // that are playing at the moment of the call.
        Assert.Equal(1f, finished.pitch);
        Assert.Equal(1f, sound.musicChannel!.pitch);

        sound.ResumePitch();
        Assert.All(sound.audioChannels, c => Assert.Equal(1f, c.pitch));
    }
}
