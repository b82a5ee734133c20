using System.Runtime.InteropServices;

namespace Glintora;

/// <summary>
/// Tells up front whether a window can open. raylib crashes the whole process when the display
/// or its GL refuses a window, so on Linux the display is asked first, directly and cheaply:
/// can it be reached, and does it offer GLX (the GL that raylib's window needs)?
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // the bundled raylib talks X11 only (Wayland desktops provide it through XWayland)
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display found (DISPLAY is not set); on a machine without a screen run it under xvfb-run -a";
        return AskDisplay(name);
    }

    private static string? AskDisplay(string name)
    {
        IntPtr display;
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library is missing ({ex.Message})";
        }
        if (display == IntPtr.Zero) return $"the display '{name}' cannot be reached";
        try
        {
            try
            {
                if (!glXQueryExtension(display, out _, out _)) return $"the display '{name}' offers no GL (GLX)";
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                return $"the GL library is missing ({ex.Message})";
            }
            return null;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
