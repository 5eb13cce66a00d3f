namespace Vexa.Engine;

/// <summary>
/// Start-up figures of the running process, read from Linux's /proc: time since the process started and its peak
/// resident memory. Compiled into the desktop game and the bare-window benchmark alike, so both are measured
/// the same way. Elsewhere the figures are unknown (null).
/// </summary>
public static class ProcessFigures
{
    const double ClockTicksPerSecond = 100; // USER_HZ, the unit of the start time in /proc/self/stat

    /// <summary>Milliseconds since the kernel started the process (10 ms steps), or null.</summary>
    public static double? MillisecondsSinceStart()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // Fields after the command name, which is in parentheses and may hold spaces.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var startTicks = long.Parse(fields[19], System.Globalization.CultureInfo.InvariantCulture); // field 22 of the whole line
            var uptime = File.ReadAllText("/proc/uptime").Split(' ')[0];
            var now = double.Parse(uptime, System.Globalization.CultureInfo.InvariantCulture);
            return (now - startTicks / ClockTicksPerSecond) * 1000;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The process's peak resident set size in MiB (VmHWM), or null.</summary>
    public static double? PeakResidentMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>One line with both figures, for measurement runs.</summary>
    public static string Line(string what) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{what}: {Show(MillisecondsSinceStart(), "ms")} after start, peak RSS {Show(PeakResidentMiB(), "MiB")}, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB");

    static string Show(double? value, string unit) => value is { } v ? $"{v:0.0} {unit}" : "unknown";
}
