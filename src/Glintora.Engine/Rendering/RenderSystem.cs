namespace Glintora.Engine;

/// <summary>Draws every camera's view and the overlay (step 7). Filled in by the rendering module.</summary>
internal static partial class RenderSystem
{
    internal static void Draw(IGraphics graphics)
    {
        graphics.BeginFrame(Color.Black);
        graphics.EndFrame();
    }

    internal static void Reset() { }
}
