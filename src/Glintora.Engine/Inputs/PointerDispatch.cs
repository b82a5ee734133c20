using System.Numerics;

namespace Glintora.Engine.Inputs;

/// <summary>
/// Picking and pointer hooks. A ray through the top-most camera that covers the point hits the
/// nearest enabled collider (smallest world z; on a tie the later-made one, which draws on top);
/// the nearest hit stops everything behind it. The overlay comes before every camera.
/// </summary>
public static class PointerDispatch
{
    private static BoxCollider2D? _pressed;
    private static BoxCollider2D? _hover;
    private static bool _held;

    /// <summary>The collider that received the current press (null when none).</summary>
    public static BoxCollider2D? Pressed => _pressed.IsAlive() ? _pressed : null;

    /// <summary>The nearest collider under a screen point.</summary>
    public static BoxCollider2D? Pick(Vector2 screen)
    {
        // an open overlay box, or an overlay button, hides the scene under it
        if (Overlay.Covers(screen)) return null;
        foreach (var cam in Camera.AllCameras.Reverse())
        {
            if (!cam.PixelRect.Contains(screen)) continue;
            var world = cam.ScreenToWorldPoint(new Vector3(screen, 0)).XY();
            BoxCollider2D? best = null;
            float bestZ = float.MaxValue;
            foreach (var c in BoxCollider2D.All)
            {
                if (!c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) continue;
                if ((cam.CullingMask & (1 << c.GameObject.Layer)) == 0) continue;
                if (!c.ContainsWorldPoint(world)) continue;
                float z = c.Transform.Position.Z;
                if (best == null || z < bestZ || (z == bestZ && c.CreationIndex > best.CreationIndex))
                {
                    best = c;
                    bestZ = z;
                }
            }
            if (best != null) return best;
            if (cam.BlocksPicking) return null;
        }
        return null;
    }

    internal static void Press(Vector2 screen)
    {
        _held = true;
        var hit = Pick(screen);
        SetHover(hit);
        _pressed = hit;
        if (hit != null) Deliver(hit, b => b.OnPointerDown(), "OnPointerDown");
    }

    internal static void Move(Vector2 screen) => SetHover(Pick(screen));

    internal static void Refresh(Vector2 screen) => SetHover(Pick(screen));

    internal static void Release(Vector2 screen)
    {
        var hit = Pick(screen);
        SetHover(hit);
        _held = false;
        var pressed = _pressed;
        _pressed = null;
        if (pressed.IsAlive())
        {
            Deliver(pressed, b => b.OnPointerUp(), "OnPointerUp");
            if (hit == pressed) Deliver(pressed, b => b.OnPointerTap(), "OnPointerTap");
        }
    }

    private static void SetHover(BoxCollider2D? hit)
    {
        if (hit == _hover) return;
        var old = _hover;
        _hover = hit;
        if (old.IsAlive())
        {
            Deliver(old, b => b.OnPointerLeave(), "OnPointerLeave");
            if (_held) Deliver(old, b => b.OnPointerExit(), "OnPointerExit");
        }
        if (hit != null)
        {
            Deliver(hit, b => b.OnPointerOver(), "OnPointerOver");
            if (_held) Deliver(hit, b => b.OnPointerEnter(), "OnPointerEnter");
        }
    }

    private static void Deliver(BoxCollider2D target, Action<Behaviour> hook, string what)
    {
        foreach (var c in target.GameObject.ComponentList.ToArray())
        {
            if (c is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try { hook(b); }
            catch (Exception ex) { Log.Exception(ex, $"{b} {what}"); }
        }
    }

    internal static void Reset()
    {
        _pressed = null;
        _hover = null;
        _held = false;
    }
}
