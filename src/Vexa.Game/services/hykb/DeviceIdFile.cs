using System.Globalization;
using System.Text;
using Vexa.Engine;

namespace Vexa.Game.Services.Hykb;

/// <summary>
/// The small text file in shared storage through which the studio's titles share one device id: a line
/// "utid:{id}". Reading takes the last such line with a usable id. A file without one (empty, damaged, longer
/// than a few KB, unreadable) gets a new id, written atomically, so the id is never left empty; when even that
/// fails the new id serves this run.
/// </summary>
public sealed class DeviceIdFile(string folder, string file)
{
    public const string FolderName = "vexagame";
    public const string FileName = "vexa.txt";
    public const string Prefix = "utid:";
    /// <summary>Most bytes read: the file holds one short line, so anything longer is damage.</summary>
    public const int MaxBytes = 4096;
    /// <summary>Longest id taken from the file.</summary>
    const int MaxIdLength = 64;

    /// <summary>The stored id, or the id <paramref name="newId"/> makes, written in the file's place.</summary>
    public string ReadOrCreate(Func<string> newId)
    {
        EnsureFolder();
        var id = File.Exists(file) ? Read() : "";
        return id.Length > 0 ? id : Write(newId());
    }

    void EnsureFolder()
    {
        if (Directory.Exists(folder)) return;
        Log.Info("------ 创建filedir " + folder);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device-id folder {folder} could not be made: {e.Message}");
        }
    }

    /// <summary>The id of the file's last usable "utid:" line, or empty.</summary>
    string Read()
    {
        var text = ReadCapped();
        if (text == null) return "";
        if (text.Length == 0)
        {
            Log.Info("读取失败");
            return "";
        }
        Log.Info("读取关卡数据");
        var lines = text.Split('\n');
        var id = "";
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            Log.Info(string.Format(CultureInfo.InvariantCulture, "读取的第{0}条数据为：{1}", i + 1, Masked(line)));
            if (!line.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            var candidate = line.Replace(Prefix, "").Trim();
            if (IsUsable(candidate)) id = candidate;
        }
        if (id.Length == 0) Log.Warning($"Device-id file {file} holds no usable \"{Prefix}\" line");
        return id;
    }

    /// <summary>The file's text, or null (logged) when it cannot be read or is too long to be ours.</summary>
    string? ReadCapped()
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[MaxBytes + 1];
            int length = 0, read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
            if (length > MaxBytes)
            {
                Log.Warning($"Device-id file {file} is longer than {MaxBytes} bytes: taken as damaged");
                return null;
            }
            return Encoding.UTF8.GetString(buffer, 0, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device-id file {file} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>A line of the file as logs show it: the id masked, since it follows the player across titles.</summary>
    static string Masked(string line) =>
        line.StartsWith(Prefix, StringComparison.Ordinal) ? Prefix + SecretMask.Mask(line[Prefix.Length..]) : SecretMask.Mask(line);

    static bool IsUsable(string id)
    {
        if (id.Length == 0 || id.Length > MaxIdLength) return false;
        foreach (var ch in id)
            if (char.IsControl(ch) || char.IsWhiteSpace(ch) || ch == '\uFFFD') return false;
        return true;
    }

    /// <summary>Writes "utid:" + <paramref name="id"/> through a temporary file moved over the old one; returns the id.</summary>
    string Write(string id)
    {
        var line = Prefix + id;
        Log.Info("开始写入时间戳utid：" + Masked(line));
        var temp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(line));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
            Log.Info("完成写入时间戳utid：" + Masked(line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device-id file {file} could not be written, the id serves this run only: {e.Message}");
            try { File.Delete(temp); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
        return id;
    }
}
