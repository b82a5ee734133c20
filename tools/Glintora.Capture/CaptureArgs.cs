/*
 * Turns the command line into a CaptureOptions, or into one line saying what is wrong. TryParse
 * walks the arguments from left to right; built-in options are handled in its switch, and any
 * other name goes to TryHook, which looks among the registered hooks. Gestures and scripts are
 * parsed by PointerScript into one shared list. Nothing is run here: hooks are only noted with
 * their values. Usage lists the hooks too, so they must be registered before either method is
 * called.
 */
using System.Globalization;
using System.Text;

namespace Glintora.Capture;

/// <summary>Reads the capture tool's command line.</summary>
public static class CaptureArgs
{
    /// <summary>
    /// Stops at the first bad argument and returns false with the reason in error; options then
    /// holds only what was read up to that point. A repeated option overwrites its earlier value,
    /// while times, gestures and hooks add up.
    /// </summary>
    public static bool TryParse(string[] args, out CaptureOptions options, out string error)
    {
        options = new CaptureOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves the loop's own index past it, so it is not read
            // again as an option. Call it once per option at most; null means the command line
            // ended.
            string? Value()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }

            switch (arg)
            {
                case "-h":
                case "--help":
                    options.ShowHelp = true;
                    break;
                case "--check-not-blank":
                    options.CheckNotBlank = true;
                    break;
                case "--fps":
                    // A missing value is null, which TryInt refuses, so "missing" and "not a
                    // number" share one message.
                    if (!TryInt(Value(), 1, out int fps)) return Bad(arg, "frames a second, 1 or more", out error);
                    options.Fps = fps;
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene) return Missing(arg, "NAME", out error);
                    options.Scene = scene;
                    break;
                case "--frames":
                    if (!TryInt(Value(), 1, out int frames)) return Bad(arg, "a whole number of frames, 1 or more", out error);
                    options.Frames = frames;
                    break;
                case "--seconds":
                    if (!TryFloat(Value(), out float seconds) || seconds <= 0) return Bad(arg, "a number of seconds above 0", out error);
                    options.Seconds = seconds;
                    break;
                case "--step":
                    if (!TryFloat(Value(), out float step) || step <= 0 || step > 1) return Bad(arg, "seconds per frame, above 0 and at most 1", out error);
                    options.StepSeconds = step;
                    break;
                case "--out":
                    if (Value() is not { Length: > 0 } dir) return Missing(arg, "DIR", out error);
                    options.OutDir = dir;
                    break;
                case "--every":
                    if (!TryInt(Value(), 1, out int every)) return Bad(arg, "a whole number of frames, 1 or more", out error);
                    options.Every = every;
                    break;
                case "--at":
                    if (Value() is not { Length: > 0 } times) return Missing(arg, "T1,T2,...", out error);
                    // Spaces round a time are trimmed, but empty entries are kept and then
                    // refused: "1, 2" works and "1,,2" is an error.
                    foreach (string t in times.Split(',', StringSplitOptions.TrimEntries))
                    {
                        if (!TryFloat(t, out float at) || at < 0) return Bad(arg, "times in seconds, 0 or more, separated by commas", out error);
                        options.At.Add(at);
                    }
                    break;
                case SeedOption.Name:
                    // The seed parser writes its own complete message, so nothing is put in front
                    // of it.
                    if (!SeedOption.TryParse(Value(), out int seed, out error)) return false;
                    options.Seed = seed;
                    break;
                case "--window":
                    if (!TrySize(Value(), out var size)) return Bad(arg, "a window size WIDTHxHEIGHT in pixels, each 1 or more", out error);
                    options.Window = size;
                    break;
                case "--tap":
                    // A missing value becomes empty text, so the gesture parser supplies the
                    // reason; the option's name is added because the parser does not get it.
                    if (!PointerScript.TryParseTap(Value() ?? "", out var tap, out error)) { error = "--tap " + error; return false; }
                    options.Actions.Add(tap);
                    break;
                case "--drag":
                    if (!PointerScript.TryParseDrag(Value() ?? "", out var drag, out error)) { error = "--drag " + error; return false; }
                    options.Actions.Add(drag);
                    break;
                case "--script":
                    if (Value() is not { Length: > 0 } file) return Missing(arg, "FILE", out error);
                    // Script gestures join the same list as --tap and --drag, in command-line
                    // order.
                    if (!ReadScript(file, options.Actions, out error)) return false;
                    break;
                default:
                    // Hooks are looked up last, so a built-in option wins over a hook of the same
                    // name. Value is passed as a function because only the hook knows whether it
                    // takes an argument.
                    if (!TryHook(arg, Value, options, out error)) return false;
                    break;
            }
        }
        // Checked after the loop, since the two may come in either order; TotalFrames would
        // otherwise use Frames and silently ignore Seconds.
        if (options.Frames != null && options.Seconds != null)
        {
            error = "give --frames or --seconds, not both";
            return false;
        }
        return true;
    }

    private static bool TryHook(string arg, Func<string?> value, CaptureOptions options, out string error)
    {
        error = "";
        // Hooks are registered without the dashes and matched with letter case, so "--Name" does
        // not find "name".
        var hook = arg.StartsWith("--", StringComparison.Ordinal) ? CaptureHooks.Find(arg[2..]) : null;
        if (hook == null)
        {
            error = $"unknown option '{arg}' (see --help)";
            return false;
        }
        // A hook without a value name gets empty text and leaves the next argument alone.
        string v = "";
        if (hook.ValueName != null)
        {
            if (value() is not { } given) return Missing(arg, hook.ValueName, out error);
            v = given;
        }
        // The order of the list is the order on the command line, and a hook given twice is noted
        // twice.
        options.Setups.Add((hook, v));
        return true;
    }

    private static bool ReadScript(string file, List<PointerAction> into, out string error)
    {
        string text;
        // A missing file, a locked one or one without read permission becomes an error message;
        // other exceptions pass through to the caller.
        try { text = File.ReadAllText(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"--script: cannot read '{file}': {ex.Message}";
            return false;
        }
        if (!PointerScript.TryParseScript(text, into, out error))
        {
            error = $"--script {file}: {error}";
            return false;
        }
        return true;
    }

    public static string Usage()
    {
        var sb = new StringBuilder();
        sb.AppendLine("Glintora.Capture: opens the game window on a scene, plays scripted taps and drags on a fixed step, saves PNGs.");
        sb.AppendLine("  --scene NAME          scene to open (default: " + SceneCatalog.FirstScene + ")");
        sb.AppendLine("  --frames N            frames to run          --seconds S   or seconds to run (default 1)");
        // Formatted with the invariant culture, so the default shows as 0.01 and in the form the
        // parser accepts, whatever the system's decimal separator.
        sb.AppendLine("  --step S              seconds per frame (default " + CaptureOptions.DefaultStepSeconds.ToString(CultureInfo.InvariantCulture) + ")");
        sb.AppendLine("  --out DIR             where PNGs go (default: captures)");
        sb.AppendLine("  --every N             save every N frames    --at T1,T2,...  save at these times (default: the last frame)");
        sb.AppendLine("  --tap X,Y@T           tap at target pixel X,Y (top-left origin) at T seconds");
        sb.AppendLine("  --drag X1,Y1->X2,Y2@T drag between two target pixels starting at T seconds");
        sb.AppendLine("  --script FILE         gestures, one a line: 'tap X,Y@T' or 'drag X1,Y1->X2,Y2@T'; '#' starts a comment");
        sb.AppendLine("  --window WxH          resize the window (e.g. 800x600); each save also writes the whole window, bars and all");
        sb.AppendLine("  --check-not-blank     fail when a saved picture is one flat colour");
        sb.AppendLine("  --fps N               run at N frames a second, as the game does (default: as fast as it can)");
        // Padding to 24 columns lines the help text up with the fixed lines above; a longer option
        // is not cut, it just pushes its text to the right.
        sb.AppendLine($"  {SeedOption.Name} N".PadRight(24) + "start the random source from seed N (default: the seed of the capture's fixed start date)");
        foreach (var hook in CaptureHooks.All.OrderBy(h => h.Name))
            sb.AppendLine($"  --{hook.Name}{(hook.ValueName != null ? " " + hook.ValueName : "")}".PadRight(24) + hook.Help);
        return sb.ToString();
    }

    /// <summary>
    /// Refuses null, fractions, overflow and anything below min. After a refusal value may still
    /// hold the parsed number, so use it only when this returns true.
    /// </summary>
    private static bool TryInt(string? text, int min, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min;

    private static bool TrySize(string? text, out (int Width, int Height) size)
    {
        size = default;
        // "800x600" gives two parts. Missing text gives one and "800x600x2" three, and both are
        // refused.
        var parts = (text ?? "").Split('x', 'X');
        if (parts.Length != 2 || !TryInt(parts[0].Trim(), 1, out int w) || !TryInt(parts[1].Trim(), 1, out int h)) return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// The finite check matters to the callers: NaN is neither below nor above any limit, so it
    /// would slip through tests such as "seconds &lt;= 0".
    /// </summary>
    private static bool TryFloat(string? text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool Missing(string arg, string what, out string error) => Bad(arg, what, out error);

    /// <summary>
    /// Returns false whatever it is given, so a caller can set the message and leave in one
    /// statement.
    /// </summary>
    private static bool Bad(string arg, string what, out string error)
    {
        error = $"{arg} needs {what}";
        return false;
    }
}
