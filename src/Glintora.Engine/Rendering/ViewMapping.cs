using System.Numerics;

namespace Glintora.Engine.Rendering;

/// <summary>
/// World units to target pixels for one camera and one frame. Target pixels have their origin
/// at the top-left with y down, so world y (up) is flipped here and nowhere else.
/// </summary>
internal readonly struct ViewMapping
{
    public readonly float PixelsPerUnitX, PixelsPerUnitY;
    private readonly float _centreX, _centreY;     // target pixel of the camera's centre
    private readonly float _cameraX, _cameraY;
    public readonly RectF WorldRect;

    public ViewMapping(Camera camera, int targetHeight)
    {
        var r = camera.PixelRect;
        var half = camera.HalfExtents;
        var p = camera.Transform.Position;
        PixelsPerUnitX = half.X <= 0f ? 0f : r.Width / (2f * half.X);
        PixelsPerUnitY = half.Y <= 0f ? 0f : r.Height / (2f * half.Y);
        _centreX = r.X + r.Width / 2f;
        _centreY = targetHeight - (r.Y + r.Height / 2f);
        _cameraX = p.X;
        _cameraY = p.Y;
        WorldRect = new RectF(p.X - half.X, p.Y - half.Y, 2f * half.X, 2f * half.Y);
    }

    public Vector2 ToTarget(float worldX, float worldY)
        => new(_centreX + (worldX - _cameraX) * PixelsPerUnitX, _centreY - (worldY - _cameraY) * PixelsPerUnitY);

    public bool Sees(in RectF worldBounds)
        => worldBounds.XMax >= WorldRect.X && worldBounds.X <= WorldRect.XMax
        && worldBounds.YMax >= WorldRect.Y && worldBounds.Y <= WorldRect.YMax;

    /// <summary>
    /// A camera's viewport as a target-pixel clip rectangle (engine screen rectangles are y up).
    /// </summary>
    public static RectInt ClipOf(Camera camera, int targetWidth, int targetHeight)
    {
        var r = camera.PixelRect;
        int x0 = Math.Clamp((int)MathF.Round(r.X), 0, targetWidth);
        int x1 = Math.Clamp((int)MathF.Round(r.XMax), 0, targetWidth);
        int y0 = Math.Clamp((int)MathF.Round(targetHeight - r.YMax), 0, targetHeight);
        int y1 = Math.Clamp((int)MathF.Round(targetHeight - r.Y), 0, targetHeight);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
