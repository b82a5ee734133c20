namespace Glintora.Game.art.Paint;

/// <summary>
/// A picture painted once, by whichever asks first — a warm-up thread or its texture — and then
/// handed to the texture: after the hand-over nothing here holds it, so once the backend has
/// uploaded it the pixels can go. Asked again after that, it is painted afresh.
/// </summary>
internal sealed class PaintedOnce
{
    private readonly Func<ImageData> _paint;
    private readonly object _gate = new();
    private Lazy<ImageData>? _once;

    public PaintedOnce(Func<ImageData> paint)
    {
        _paint = paint;
        _once = new Lazy<ImageData>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public void WarmUp()
    {
        Lazy<ImageData>? once;
        lock (_gate) once = _once;
        _ = once?.Value;
    }

    public ImageData Take()
    {
        Lazy<ImageData>? once;
        lock (_gate)
        {
            once = _once;
            _once = null;
        }
        // a warm-up painting it now is waited for, not repeated
        return once != null ? once.Value : _paint();
    }
}
