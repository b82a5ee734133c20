using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glintora.Audio;

/// <summary>
/// On a Linux machine without a sound card the ALSA library prints a page of configuration errors
/// to stderr while the audio device is probed. The game already logs "no audio device" itself,
/// so ALSA's own error printer is replaced by one that says nothing.
/// </summary>
internal static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler is variadic; a callee that ignores the variable part is safe to call that way.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int err, nint format) { }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetErrorHandler(&Ignore); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // no ALSA library at all: nothing would print either
        }
        catch (Exception ex) { Log.Warning($"Sound: could not quiet ALSA ({ex.Message})"); }
    }
}
