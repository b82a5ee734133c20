using System.Diagnostics;

namespace Glintora;

/// <summary>
/// Hands a checked http(s) link to the desktop's browser. The link is passed as one argument,
/// never through a shell command line, so nothing in it can be run.
/// </summary>
public static class UrlLauncher
{
    public static void Open(string url)
    {
        var psi = CreateStartInfo(url);
        var process = Process.Start(psi);
        if (process == null)
        {
            Log.Warning($"No program opened {url}");
            return;
        }
        if (!psi.RedirectStandardOutput)
        {
            process.Dispose();
            return;
        }
        // the opener's chatter must not reach our console; its complaints go to the log
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) Log.Warning($"{psi.FileName}: {e.Data}"); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.Exited += (_, _) => process.Dispose();
        process.EnableRaisingEvents = true;
    }

    /// <summary>The process to start for a link on this system.</summary>
    public static ProcessStartInfo CreateStartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
            // the shell's file association opens the default browser; UseShellExecute does not
            // go through cmd.exe, so the text is not interpreted
            return new ProcessStartInfo(url) { UseShellExecute = true };

        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(url);
        return psi;
    }
}
