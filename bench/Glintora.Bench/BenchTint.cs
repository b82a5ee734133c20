
namespace Glintora.Bench;

/// <summary>A renderer with nothing to draw, so fades have a colour to work on.</summary>
public sealed class BenchTint : Renderer
{
    public override RectF Bounds => new(0, 0, 0, 0);
}
