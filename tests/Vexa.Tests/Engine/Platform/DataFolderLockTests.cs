using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

/// <summary>One running game per data folder, so no game writes its older copy of the settings over another's.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    sealed class EmptyContent : IGameContent
    {
        public string startScene => "Empty";
        public void Install(GameRuntime runtime, HostOptions options) => runtime.scenes.Register(startScene, static _ => { });
    }

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    HeadlessHost Host() => new(new HostOptions { dataDir = folder.path, seed = 1 }, new EmptyContent());

    static void Store(HeadlessHost host, string key, int value)
    {
        host.runtime.MakeCurrent();
        PlayerPrefs.SetInt(key, value);
        host.RunFrames(1);
    }

    static int Stored(HeadlessHost host, string key)
    {
        host.runtime.MakeCurrent();
        return PlayerPrefs.GetInt(key, -1);
    }

    [Fact]
    public void ASecondGameOnTheFolderIsTurnedAwayUntilTheFirstEnds()
    {
        var log = folder.File(Path.Combine("logs", "game.log"));
        using (var first = Host())
        {
            Store(first, "sl1_0", 3);
            var logBefore = File.ReadAllText(log);

            var refused = Assert.Throws<DataFolderInUseException>(Host);
            Assert.Equal(folder.path, refused.dataDir);
            Assert.Equal(folder.File(DataFolderLock.FileName), refused.lockFile);
            // The refused game touched nothing: the first one's log and settings are as it left them.
            Assert.Equal(logBefore, File.ReadAllText(log));
            Store(first, "sl2_0", 1);
            Assert.Equal(3, SettingsStore.Open(folder.File("settings.json")).GetInt("sl1_0"));
        }

        using var next = Host();
        Assert.Equal(3, Stored(next, "sl1_0"));
        Assert.Equal(1, Stored(next, "sl2_0"));
    }

    [Fact]
    public void AKilledGameLeavesNoLockBehind()
    {
        int written;
        using (var probe = new SettingsProbeProcess(folder.path))
        {
            probe.WaitForFirstWrite();
            Assert.Throws<DataFolderInUseException>(Host);
            probe.Kill();
            written = probe.lastWritten;
        }
        Assert.True(File.Exists(folder.File(DataFolderLock.FileName)));

        using var next = Host();
        Assert.True(Stored(next, "counter") >= written);
    }

    [Fact]
    public void ALockThatCannotBeTakenLetsTheGameRunUnguarded()
    {
        // A file where the data folder should be: nothing can be created in it, and no other game holds it.
        var notAFolder = folder.File("not-a-folder");
        File.WriteAllText(notAFolder, "");
        using var guard = DataFolderLock.Take(notAFolder);
        Assert.NotNull(guard.problem);
        Assert.Equal(Path.Combine(notAFolder, DataFolderLock.FileName), guard.path);
    }
}
