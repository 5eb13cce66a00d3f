using System.Diagnostics;

namespace Vexa.Raylib;

/// <summary>A font face on disk: the file and the face index inside it.</summary>
public readonly record struct FontFile(string path, int index);

/// <summary>Where the game's font faces come from.</summary>
public interface IFontFinder
{
    /// <summary>A face that covers Simplified Chinese, or null when the system has none.</summary>
    FontFile? FindCjk();

    /// <summary>A Latin sans-serif face, or null.</summary>
    FontFile? FindLatin();
}

/// <summary>Finds system fonts through fontconfig (each look-up runs fc-match once).</summary>
public sealed class SystemFonts : IFontFinder
{
    public static readonly SystemFonts fontconfig = new();

    SystemFonts() { }

    public FontFile? FindCjk() => Match(":lang=zh-cn", "zh-cn");

    public FontFile? FindLatin() => Match("sans-serif:lang=en", "en");

    /// <summary>
    /// Asks fc-match for the best face for a pattern. fc-match always answers with something (a Latin font when
    /// nothing fits), so the answer only counts when its language list includes <paramref name="mustCover"/>.
    /// </summary>
    static FontFile? Match(string pattern, string mustCover)
    {
        var output = Run("fc-match", "-f", "%{file}\n%{index}\n%{lang}", pattern);
        return output == null ? null : ParseMatch(output, mustCover);
    }

    /// <summary>Parses fc-match's "file / index / languages" lines.</summary>
    internal static FontFile? ParseMatch(string output, string mustCover)
    {
        var lines = output.Split('\n');
        if (lines.Length < 3 || lines[0].Length == 0 || !int.TryParse(lines[1], out var index)) return null;
        if (Array.IndexOf(lines[2].Trim().Split('|'), mustCover) < 0) return null;
        return File.Exists(lines[0]) ? new FontFile(lines[0], index) : null;
    }

    static string? Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p == null) return null;
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            return p.ExitCode == 0 ? text : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this system
        }
    }
}
