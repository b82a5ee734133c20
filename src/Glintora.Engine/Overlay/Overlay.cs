namespace Glintora.Engine;

/// <summary>Screen-space drawing over every camera, in target pixels (origin top-left, y down).</summary>
public static partial class Overlay
{
    internal static void Draw(IGraphics graphics) { }
    internal static void Reset() { }
}
