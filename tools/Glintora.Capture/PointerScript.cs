/*
 * Turns gesture text into input events by frame number. TryParse splits off the keyword and passes
 * the rest to TryParseTap or TryParseDrag, which share SplitTime and TryParsePoint; failures come
 * back as false with a message, not as exceptions. Schedule then spreads each gesture over frames,
 * and CaptureRun queues a frame's events just before it runs that frame. Points stay in top-left
 * pixels until Schedule flips them.
 */
using System.Globalization;
using System.Numerics;

namespace Glintora.Capture;

/// <summary>
/// Parses gestures ("tap 360,640@1.5", "drag 100,900->300,900@2") and turns them into the
/// pointer events each frame delivers.
/// </summary>
public static class PointerScript
{
    /// <summary>How long a scripted drag takes from press to release.</summary>
    public const float DragSeconds = 0.2f;

    /// <summary>Parses one gesture; the keyword is "tap" or "drag", spaces are ignored.</summary>
    public static bool TryParse(string text, out PointerAction action, out string error)
    {
        action = default;
        string s = text.Trim();
        // The text is trimmed, so a gap found here always has a keyword before it; "tap" alone or
        // "tap360,640@1" fails.
        int space = s.IndexOfAny(new[] { ' ', '\t' });
        if (space < 0)
        {
            error = $"'{text}': expected 'tap X,Y@T' or 'drag X1,Y1->X2,Y2@T'";
            return false;
        }
        string keyword = s[..space].ToLowerInvariant();
        // Inner spaces go too, so "100,900 -> 300,900 @ 2" reads like the tight form.
        string rest = string.Concat(s[space..].Where(c => !char.IsWhiteSpace(c)));
        return keyword switch
        {
            "tap" => TryParseTap(rest, out action, out error),
            "drag" => TryParseDrag(rest, out action, out error),
            _ => Fail($"'{text}': unknown gesture '{keyword}' (tap or drag)", out action, out error),
        };
    }

    public static bool TryParseTap(string text, out PointerAction action, out string error)
    {
        action = default;
        if (!SplitTime(text, out string where, out float t, out error)) return false;
        if (!TryParsePoint(where, out var p))
            return Fail($"'{text}': expected X,Y@T", out action, out error);
        action = new PointerAction(PointerActionKind.Tap, p, p, t);
        return true;
    }

    public static bool TryParseDrag(string text, out PointerAction action, out string error)
    {
        action = default;
        if (!SplitTime(text, out string where, out float t, out error)) return false;
        // The first "->" splits the points, so minus signs do no harm: "-5,10->-20,10" splits at
        // index 5 into "-5,10" and "-20,10".
        int arrow = where.IndexOf("->", StringComparison.Ordinal);
        if (arrow < 0 || !TryParsePoint(where[..arrow], out var a) || !TryParsePoint(where[(arrow + 2)..], out var b))
            return Fail($"'{text}': expected X1,Y1->X2,Y2@T", out action, out error);
        action = new PointerAction(PointerActionKind.Drag, a, b, t);
        return true;
    }

    /// <summary>Parses a script: one gesture a line; blank lines and lines starting with '#' are skipped.</summary>
    public static bool TryParseScript(string text, List<PointerAction> into, out string error)
    {
        // Gestures read before a bad line stay in the list, so a caller should not use it after
        // false.
        error = "";
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trim also removes the '\r' of Windows line ends.
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (!TryParse(line, out var action, out string e))
            {
                // Counts skipped lines too, so the number matches the one in a text editor.
                error = $"line {i + 1}: {e}";
                return false;
            }
            into.Add(action);
        }
        return true;
    }

    /// <summary>
    /// The events to queue before each frame (1-based frame numbers; frame n ends at n × step
    /// seconds). Points are turned into engine screen coordinates (y up).
    /// </summary>
    public static SortedDictionary<int, List<InputEvent>> Schedule(IEnumerable<PointerAction> actions, float stepSeconds, int targetHeight)
    {
        var frames = new SortedDictionary<int, List<InputEvent>>();
        void Add(int frame, InputEventKind kind, Vector2 target)
        {
            if (!frames.TryGetValue(frame, out var list)) frames[frame] = list = new List<InputEvent>();
            // Flips y: with a height of 1280, a target y of 900 becomes 380.
            list.Add(new InputEvent(kind, new Vector2(target.X, targetHeight - target.Y)));
        }

        // The sort is stable, so gestures with equal times keep the order they were given in.
        foreach (var a in actions.OrderBy(a => a.Time))
        {
            int start = FrameAt(a.Time, stepSeconds);
            // The move comes first, so the pointer is already in place when the press arrives.
            Add(start, InputEventKind.PointerMove, a.From);
            Add(start, InputEventKind.PointerDown, a.From);
            if (a.Kind == PointerActionKind.Tap)
            {
                // Released one frame after the press, so a frame runs with the pointer down. At 60
                // steps a second, a tap at 1.5 s presses in frame 90 and releases in 91.
                Add(start + 1, InputEventKind.PointerUp, a.To);
                continue;
            }
            // At least one move, even when a step is longer than the drag. At 60 steps a second
            // there are 12: a drag at 2 s presses in frame 120 and moves in 121 to 132.
            int moves = Math.Max(1, (int)MathF.Round(DragSeconds / stepSeconds));
            for (int i = 1; i <= moves; i++)
                Add(start + i, InputEventKind.PointerMove, Vector2.Lerp(a.From, a.To, i / (float)moves));
            // Queued after the last move, which has reached To in the same frame.
            Add(start + moves, InputEventKind.PointerUp, a.To);
        }
        return frames;
    }

    /// <summary>The frame that ends at (or nearest to) a time; never before the first frame.</summary>
    public static int FrameAt(float seconds, float stepSeconds) => Math.Max(1, (int)MathF.Round(seconds / stepSeconds));

    /// <summary>The last frame any gesture touches.</summary>
    public static int LastFrame(IEnumerable<PointerAction> actions, float stepSeconds)
        => Schedule(actions, stepSeconds, 0).Keys.DefaultIfEmpty(0).Max();

    private static bool SplitTime(string text, out string where, out float time, out string error)
    {
        where = "";
        time = 0;
        error = "";
        int at = text.LastIndexOf('@');
        if (at < 0) return Fail($"'{text}': missing '@T' (the time in seconds)", out where, out time, out error);
        where = text[..at];
        if (!TryParseNumber(text[(at + 1)..], out time) || time < 0)
            return Fail($"'{text}': the time after '@' must be a number of seconds, 0 or more", out where, out time, out error);
        return true;
    }

    private static bool TryParsePoint(string text, out Vector2 point)
    {
        point = default;
        string[] parts = text.Split(',');
        if (parts.Length != 2 || !TryParseNumber(parts[0], out float x) || !TryParseNumber(parts[1], out float y)) return false;
        point = new Vector2(x, y);
        return true;
    }

    /// <summary>
    /// The invariant culture keeps '.' as the decimal point on any machine. IsFinite refuses NaN
    /// and infinity, which float.TryParse accepts.
    /// </summary>
    private static bool TryParseNumber(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Fills the out parameters and returns false, so a caller can fail in a single return; the
    /// overload below serves SplitTime.
    /// </summary>
    private static bool Fail(string message, out PointerAction action, out string error)
    {
        action = default;
        error = message;
        return false;
    }

    private static bool Fail(string message, out string where, out float time, out string error)
    {
        where = "";
        time = 0;
        error = message;
        return false;
    }
}
