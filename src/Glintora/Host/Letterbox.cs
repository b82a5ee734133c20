using System.Numerics;

namespace Glintora;

/// <summary>
/// Where the fixed-size render target sits in the window: scaled to fit, centred, with black
/// bars on the long side. Every mapping is derived from the one destination rectangle that is
/// drawn, so a click lands on exactly the target pixel under the cursor.
/// </summary>
public readonly record struct Letterbox(RectF Destination, int TargetWidth, int TargetHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int targetWidth, int targetHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || targetWidth <= 0 || targetHeight <= 0)
            return new Letterbox(new RectF(0, 0, 0, 0), Math.Max(1, targetWidth), Math.Max(1, targetHeight));
        float scale = Math.Min(windowWidth / (float)targetWidth, windowHeight / (float)targetHeight);
        float w = MathF.Round(targetWidth * scale);
        float h = MathF.Round(targetHeight * scale);
        // whole-pixel offsets keep the blit from straddling pixel edges (no extra blur)
        float x = MathF.Floor((windowWidth - w) / 2f);
        float y = MathF.Floor((windowHeight - h) / 2f);
        return new Letterbox(new RectF(x, y, w, h), targetWidth, targetHeight);
    }

    /// <summary>False while the window has no area (minimised): nothing can be mapped.</summary>
    public bool IsEmpty => Destination.Width <= 0 || Destination.Height <= 0;

    /// <summary>True when the frame fills a window of that size: there are no bars to paint.</summary>
    public bool Covers(int windowWidth, int windowHeight) =>
        !IsEmpty && Destination.X <= 0 && Destination.Y <= 0
        && Destination.X + Destination.Width >= windowWidth && Destination.Y + Destination.Height >= windowHeight;

    /// <summary>Window pixels (top-left origin) to target pixels (top-left origin); not clamped.</summary>
    public Vector2 WindowToTarget(Vector2 window)
    {
        if (IsEmpty) return Vector2.Zero;
        return new Vector2(
            (window.X - Destination.X) * TargetWidth / Destination.Width,
            (window.Y - Destination.Y) * TargetHeight / Destination.Height);
    }

    /// <summary>Target pixels (top-left origin, y down) to engine screen coordinates (bottom-left origin, y up).</summary>
    public Vector2 TargetToEngine(Vector2 target) => new(target.X, TargetHeight - target.Y);

    public Vector2 WindowToEngine(Vector2 window) => TargetToEngine(WindowToTarget(window));
}
