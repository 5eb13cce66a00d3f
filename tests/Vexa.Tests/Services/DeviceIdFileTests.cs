/*
 * Checks how GetDeveiceId reads, makes and stores an id kept as "utid:" lines in a text file.
 * ServicesGame supplies a temp storage folder and a fixed instant, so a newly made id is
 * predictable and NewId can compute it independently. The tests prepare the storage where needed,
 * call GetDeveiceId with or without the storage permission, then compare the id, the file left
 * behind and the log.
 */
using System.Globalization;
using System.Text;
using Vexa.Game.Services;
using Vexa.Tests.Services.Web;

namespace Vexa.Tests.Services;

/// <summary>The device id shared through "vexagame/vexa.txt" in the (temp) shared storage.</summary>
public class DeviceIdFileTests
{
    /// <summary>Milliseconds from 1970-01-01 00:00 to the fixed clock's local date and time.</summary>
    static string NewId() => ((long)(ServicesGame.Instant.ToLocalTime() - new DateTime(1970, 1, 1)).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);

    static string FilePath(ServicesGame s) => Path.Combine(s.storage, "vexagame", "vexa.txt");

    /// <summary>
    /// Takes bytes rather than text, because one case is not valid UTF-8.
    /// </summary>
    static void Prepare(ServicesGame s, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath(s))!);
        File.WriteAllBytes(FilePath(s), content);
    }

    /// <summary>
    /// The last line with a usable value wins: 222 over 111, but 444 when the line after it holds
    /// only spaces. The oversized case has 5 + 5000 = 5005 bytes, past 4096, and is treated as
    /// having no id although its line is well formed.
    /// </summary>
    public static TheoryData<string, byte[], string?> Files() => new()
    {
        // case, file content, id read (null: a new id is made and written)
        { "two lines", Encoding.UTF8.GetBytes("utid:111\nutid:222"), "222" },
        { "Windows line ends", Encoding.UTF8.GetBytes("utid:111\r\nutid:222\r\n"), "222" },
        { "other lines around", Encoding.UTF8.GetBytes("title:7\nutid:333\nnote"), "333" },
        { "last line unusable", Encoding.UTF8.GetBytes("utid:444\nutid:   "), "444" },
        { "no utid line", Encoding.UTF8.GetBytes("hello\nworld"), null },
        { "empty", [], null },
        { "only the prefix", Encoding.UTF8.GetBytes("utid:"), null },
        { "damaged bytes", [0xFF, 0xFE, 0x00, 0x75, 0x74, 0x69, 0x64, 0x3A, 0x01, 0xC3], null },
        { "longer than 4 KB", Encoding.UTF8.GetBytes("utid:" + new string('9', 5000)), null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheLastUsableLineGivesTheIdAndAFileWithoutOneGetsANewId(string name, byte[] content, string? id)
    {
        using var s = new ServicesGame();
        Prepare(s, content);
        var got = s.hykb.GetDeveiceId(true);
        Assert.True(id == null ? got == NewId() : got == id, name + " got " + got + " want " + (id ?? NewId()));
        // A file with an id must stay exactly as it was, line ends included. One without is
        // replaced as a whole, not added to: "hello\nworld" ends up as the new utid line alone.
        Assert.Equal(id == null ? "utid:" + NewId() : Encoding.UTF8.GetString(content), File.ReadAllText(FilePath(s)));
        Assert.True(s.Logged("android_id : " + SecretMask.Mask(got)));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath(s))!, "*.tmp"));
    }

    [Fact]
    public void AFirstLaunchMakesTheFolderAndTheFileAndLaterLaunchesKeepTheId()
    {
        using var s = new ServicesGame();
        var logBefore = s.game.host.runtime.log.lines.Count; // the start-up's own lines are not the device id's
        var id = s.hykb.GetDeveiceId(true);
        Assert.Equal(NewId(), id);
        Assert.True(s.Logged("------ 创建filedir " + Path.Combine(s.storage, "vexagame")));
        Assert.True(s.Logged("开始写入时间戳utid：utid:" + SecretMask.Mask(id)));
        Assert.True(s.Logged("完成写入时间戳utid：utid:" + SecretMask.Mask(id)));

        // An id made now would be about 259,200,000 ms larger, so getting the same one shows it
        // was read from the file.
        Vexa.Game.Shell.Utilities.Util.nowOverride = () => ServicesGame.Instant.AddDays(3).ToLocalTime(); // a later launch
        Assert.Equal(id, s.hykb.GetDeveiceId(true));
        Assert.True(s.Logged("读取的第1条数据为：utid:" + SecretMask.Mask(id)));
        // The id follows the player across the studio's titles: no line shows it whole.
        Assert.DoesNotContain(s.game.host.runtime.log.lines.Skip(logBefore), l => l.text.Contains(id));
    }

    [Fact]
    public void WithoutPermissionTheIdServesThisRunAndNothingIsWritten()
    {
        using var s = new ServicesGame();
        Assert.Equal(NewId(), s.hykb.GetDeveiceId(false));
        Assert.Equal(NewId(), s.hykb.uniqueId);
        // Not even the folder may be created without permission.
        Assert.False(Directory.Exists(Path.Combine(s.storage, "vexagame")));
    }

    [Fact]
    public void AFileThatCannotBeWrittenDoesNotStopTheGame()
    {
        using var s = new ServicesGame();
        // This also creates the parent folder, so it is the writing of the file that fails, not
        // the making of the folder.
        Directory.CreateDirectory(FilePath(s)); // a folder where the file should be
        Assert.Equal(NewId(), s.hykb.GetDeveiceId(true));
        Assert.True(Directory.Exists(FilePath(s)));
        Assert.True(s.Logged("could not be written, the id serves this run only"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath(s))!, "*.tmp"));
    }
}
