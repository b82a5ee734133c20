namespace Glintora.Engine.Rendering;

/// <summary>The render target's size in pixels (the game always draws into a 720×1280 target).</summary>
public static class Screen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static int Width { get; internal set; } = DesignWidth;
    public static int Height { get; internal set; } = DesignHeight;

    /// <summary>Size of the window the target is letterboxed into (for the overlay's scale; informative).</summary>
    public static int WindowWidth { get; internal set; } = DesignWidth;
    public static int WindowHeight { get; internal set; } = DesignHeight;

    /// <summary>Raised when the window size changes.</summary>
    public static event Action? Resized;

    /// <summary>Hosts report the window size here.</summary>
    public static void SetWindowSize(int width, int height)
    {
        if (width == WindowWidth && height == WindowHeight) return;
        WindowWidth = width;
        WindowHeight = height;
        try { Resized?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, "resize notice"); }
    }

    internal static void SetTargetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset()
    {
        Width = DesignWidth; Height = DesignHeight;
        WindowWidth = DesignWidth; WindowHeight = DesignHeight;
        Resized = null;
    }
}
