namespace Vexa.Tests.Engine.Platform;

/// <summary>A test that needs file permissions to hold: skipped on Windows (no Unix modes) and for root, who reads
/// and writes any file whatever its mode (as on CI, where other cases cover the same path).</summary>
public sealed class UnlessRootFactAttribute : FactAttribute
{
    public UnlessRootFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix file modes do not exist on Windows";
        else if (Environment.IsPrivilegedProcess) Skip = "running as root, which reads a file whatever its mode";
    }
}
