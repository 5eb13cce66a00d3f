namespace Vexa.Engine;

/// <summary>Connects a runtime to the machine: data folder, stored settings, log file, device facts.</summary>
internal static class PlatformSetup
{
    internal static void Apply(GameRuntime rt, HostOptions options)
    {
        rt.dataDir = options.dataDir ?? Path.Combine(Path.GetTempPath(), "vexa");
        Directory.CreateDirectory(rt.dataDir);
    }
}
