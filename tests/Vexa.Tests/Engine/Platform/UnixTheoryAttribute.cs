namespace Vexa.Tests.Engine.Platform;

/// <summary>A table of cases that run shell scripts: skipped on Windows, which has no /bin/sh.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs /bin/sh";
    }
}
