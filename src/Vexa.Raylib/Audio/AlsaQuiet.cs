using System.Runtime.InteropServices;

namespace Vexa.Raylib;

/// <summary>
/// Silences ALSA's own error printing. Without a sound card the audio library's device probe makes ALSA print a
/// page of configuration errors to standard error; the output reports the missing device in one line instead.
/// </summary>
internal static partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static unsafe partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // ALSA's handler is variadic; the extra arguments are never read, so a fixed signature is safe to hand over.
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    /// <summary>Installs the silent handler; a machine without ALSA (or not on Linux) has nothing to silence.</summary>
    public static unsafe void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetErrorHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
