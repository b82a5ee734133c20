namespace Glintora;

/// <summary>The window's opening size: portrait 9:16, shrunk to fit the monitor it opens on.</summary>
public static class WindowSizing
{
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 960;

    /// <summary>Share of the monitor's height the window may take (room for panels and the title bar).</summary>
    public const float MaxMonitorShare = 0.9f;

    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <summary>The largest 9:16 size up to the preferred one that fits the monitor (unknown monitor: preferred).</summary>
    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (PreferredWidth, PreferredHeight);
        int maxH = (int)(monitorHeight * MaxMonitorShare);
        int maxW = (int)(monitorWidth * MaxMonitorShare);
        int h = Math.Min(PreferredHeight, maxH);
        int w = h * PreferredWidth / PreferredHeight;
        if (w > maxW)
        {
            w = maxW;
            h = w * PreferredHeight / PreferredWidth;
        }
        return (Math.Max(MinWidth, w), Math.Max(MinHeight, h));
    }
}
