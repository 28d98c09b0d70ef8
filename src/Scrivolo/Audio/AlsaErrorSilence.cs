using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Scrivolo.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error messages off standard error while the sound device is opened: on a machine without a sound
/// card it prints dozens of lines for what the game says in one. Elsewhere than Linux, or without ALSA, it does nothing.
/// </summary>
internal sealed unsafe class AlsaErrorSilence : IDisposable
{
    private readonly delegate* unmanaged[Cdecl]<nint, int> setHandler;

    private AlsaErrorSilence(delegate* unmanaged[Cdecl]<nint, int> setHandler)
    {
        this.setHandler = setHandler;
        delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> silent = &Ignore;
        setHandler((nint)silent);
    }

    /// <summary>Silences ALSA until disposed, when its usual handler comes back.</summary>
    public static IDisposable? Begin()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            return null;
        return new AlsaErrorSilence((delegate* unmanaged[Cdecl]<nint, int>)export);
    }

    // Null puts ALSA's default handler back.
    public void Dispose() => setHandler(0);

    // ALSA's handler takes a printf format and its arguments; only the fixed part is read, and nothing is printed.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
