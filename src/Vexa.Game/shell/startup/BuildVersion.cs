using System.Reflection;

namespace Vexa.Game.Shell.Startup;

/// <summary>The game's version as the build stamps it (the one version number of the build's properties): the
/// main menu's label before its channel suffix, the desktop's --version and the release packages.</summary>
public static class BuildVersion
{
    /// <summary>The version text, e.g. "1.0.0".</summary>
    public static readonly string text = Read(typeof(BuildVersion).Assembly);

    /// <summary>An assembly's informational version without a "+revision" part.</summary>
    public static string Read(Assembly assembly)
    {
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
