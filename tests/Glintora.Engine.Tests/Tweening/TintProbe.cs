
namespace Glintora.Engine.Tests.Tweening;

/// <summary>The smallest renderer: only its colour matters to fades.</summary>
public sealed class TintProbe : Renderer
{
    public override RectF Bounds => new(0, 0, 0, 0);
}
