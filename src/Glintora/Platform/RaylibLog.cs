/*
 * Routes raylib's trace messages into the engine's Log. Install finds a C formatter, sets raylib's
 * threshold to warnings and registers OnMessage, which raylib then calls with a printf-style
 * format and its arguments. OnMessage has Format build the text and picks the log level from
 * raylib's. The formatter pointer is shared static state; while it is null, messages show their
 * raw format string.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glintora;

/// <summary>
/// Sends raylib's own messages through the engine's log instead of straight to the console.
/// Only warnings and errors are passed on; raylib's info lines are chatter about every upload.
/// </summary>
public static unsafe class RaylibLog
{
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _vsnprintf;

    public static void Install()
    {
        // Set before the callback is registered, so that the first message already finds the
        // formatter.
        _vsnprintf = FindFormatter();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>
    /// Native code enters here through a raw function pointer; managed code cannot call it
    /// directly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text = Format(format, args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    Log.Error("raylib: " + text);
                    break;
                case TraceLogLevel.Warning:
                    Log.Warning("raylib: " + text);
                    break;
                default:
                    Log.Info("raylib: " + text);
                    break;
            }
        }
        catch
        {
            // an exception must never unwind into native code
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        string raw = Marshal.PtrToStringUTF8((nint)format) ?? "";
        if (_vsnprintf == null) return raw;
        const int Size = 1024;
        byte* buffer = stackalloc byte[Size];
        int n = _vsnprintf(buffer, Size, format, args);
        if (n < 0) return raw;
        // vsnprintf may return the length the whole text needs: for 3000 bytes only the 1023
        // before the terminator are in the buffer.
        return Marshal.PtrToStringUTF8((nint)buffer, Math.Min(n, Size - 1));
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        (string lib, string symbol)[] candidates = OperatingSystem.IsWindows()
            ? new[] { ("msvcrt.dll", "vsnprintf"), ("msvcrt.dll", "_vsnprintf") }
            : OperatingSystem.IsMacOS()
                ? new[] { ("libSystem.dylib", "vsnprintf") }
                : new[] { ("libc.so.6", "vsnprintf"), ("libc.so", "vsnprintf") };
        // The library handle stays open, since the returned pointer is valid only while the
        // library is loaded.
        foreach (var (lib, symbol) in candidates)
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, symbol, out var fn))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)fn;
        return null;
    }
}
