using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Glintora;

/// <summary>
/// Tells up front whether a window can open. raylib crashes the whole process when the display
/// or its GL refuses a window, so on Linux the window is first opened by a short-lived copy of
/// this program; only when that copy succeeds does the real process touch raylib.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Set in the environment of the trial copy.</summary>
    public const string ProbeVariable = "GLINTORA_WINDOW_PROBE";

    private const int ProbeTimeoutMs = 30_000;

    // the copy's own warning and error lines, without their time and level
    private static readonly Regex LogTag = new(@"^\S+ (?:WARN |ERROR) (.*)$", RegexOptions.Compiled);

    public static bool IsProbe => Environment.GetEnvironmentVariable(ProbeVariable) == "1";

    /// <summary>Null when a window can open; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // the bundled raylib talks X11 only (Wayland desktops provide it through XWayland)
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display found (DISPLAY is not set); on a machine without a screen run it under xvfb-run -a";
        return TrialOpen();
    }

    private static string? TrialOpen()
    {
        var psi = SelfStartInfo();
        if (psi == null) return null;
        psi.Environment[ProbeVariable] = "1";
        psi.UseShellExecute = false;
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.RedirectStandardInput = true;
        try
        {
            using var child = Process.Start(psi);
            if (child == null) return null;
            child.StandardInput.Close();
            var output = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(ProbeTimeoutMs))
            {
                try { child.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                return "the display did not answer while opening a trial window";
            }
            child.WaitForExit();
            if (child.ExitCode == 0) return null;
            string said = string.Join(" | ", (output.Result + "\n" + errors.Result)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(l => LogTag.Match(l))
                .Where(m => m.Success)
                .Select(m => m.Groups[1].Value));
            return $"the display refused a GL window ({(said.Length > 0 ? said : "exit code " + child.ExitCode)})";
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // cannot start a copy of ourselves: go ahead and let raylib try
            Log.Warning($"Window check skipped: {ex.Message}");
            return null;
        }
    }

    /// <summary>How to start this same program again with the same arguments.</summary>
    private static ProcessStartInfo? SelfStartInfo()
    {
        string? exe = Environment.ProcessPath;
        if (string.IsNullOrEmpty(exe)) return null;
        var psi = new ProcessStartInfo(exe);
        string name = Path.GetFileNameWithoutExtension(exe);
        if (name.Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            string? entry = Assembly.GetEntryAssembly()?.Location;
            if (string.IsNullOrEmpty(entry)) return null;
            psi.ArgumentList.Add(entry);
        }
        foreach (string arg in Environment.GetCommandLineArgs().Skip(1)) psi.ArgumentList.Add(arg);
        return psi;
    }
}
