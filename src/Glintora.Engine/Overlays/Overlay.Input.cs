using System.Numerics;

namespace Glintora.Engine.Overlays;

public static partial class Overlay
{
    private static bool _held, _pressOnModal;
    private static OverlayModal? _pressedModal;      // a box closed by a key meanwhile must not take the release
    private static Vector2 _pressAt, _releaseAt;     // target pixels
    private static int _releaseFrame = -1;
    private static readonly HashSet<Key> KeptKeys = new();

    /// <summary>Engine screen pixels (y up) to target pixels (y down).</summary>
    internal static Vector2 ToTarget(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    private static bool OnButton(Vector2 target)
    {
        foreach (var r in _buttonsShown) if (r.Contains(target)) return true;
        return false;
    }

    /// <summary>True when the overlay covers a screen point: the scene behind must not be picked there.</summary>
    internal static bool Covers(Vector2 screen) => Modals.Count > 0 || (_held && !_pressOnModal) || OnButton(ToTarget(screen));

    /// <summary>A press of the primary button: true when the overlay takes it (the scene never sees it).</summary>
    internal static bool TakePress(Vector2 screen)
    {
        // a new press means any earlier one lost its release (focus loss): it must not hold the scene
        _held = false;
        _pressedModal = null;
        var at = ToTarget(screen);
        bool modal = Modals.Count > 0;
        if (!modal && !OnButton(at)) return false;
        _held = true;
        _pressOnModal = modal;
        _pressedModal = modal ? Modals[0] : null;
        _pressAt = at;
        return true;
    }

    /// <summary>The release of a press the overlay took.</summary>
    internal static void TakeRelease(Vector2 screen)
    {
        if (!_held) return;
        _held = false;
        _releaseAt = ToTarget(screen);
        if (_pressOnModal)
        {
            if (Modals.Count > 0 && Modals[0] == _pressedModal) Modals[0].OnTap(_pressAt, _releaseAt);
            _pressedModal = null;
            CloseFinished();
        }
        else _releaseFrame = Time.frameCount;
    }

    /// <summary>A key going down: true when an open box takes it.</summary>
    internal static bool TakeKey(Key key)
    {
        if (Modals.Count == 0) return false;
        KeptKeys.Add(key);
        Modals[0].OnKeyDown(key);
        CloseFinished();
        return true;
    }

    /// <summary>A key coming up: true when its press went to the overlay.</summary>
    internal static bool TakeKeyUp(Key key) => KeptKeys.Remove(key);

    /// <summary>A typed character: true when an open box takes it.</summary>
    internal static bool TakeChar(char c)
    {
        if (Modals.Count == 0) return false;
        Modals[0].OnChar(c);
        return true;
    }

    private static void CloseFinished()
    {
        while (Modals.Count > 0 && Modals[0].IsDone)
        {
            var done = Modals[0];
            Modals.RemoveAt(0);
            done.Report();
        }
    }

    /// <summary>The open box's button rectangle in target pixels (null when no box is open).</summary>
    internal static RectF? DialogButtonRect(bool positive) => Modals.Count > 0 ? Modals[0].ButtonRect(positive) : null;

    /// <summary>The text typed so far into an open text box.</summary>
    internal static string? EnteredText => Modals.Count > 0 && Modals[0] is OverlayTextEntry e ? e.Text : null;

    private static void ResetInput()
    {
        _held = _pressOnModal = false;
        _pressedModal = null;
        _pressAt = _releaseAt = Vector2.Zero;
        _releaseFrame = -1;
        KeptKeys.Clear();
    }
}
