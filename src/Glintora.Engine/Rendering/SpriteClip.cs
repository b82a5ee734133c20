using System.Numerics;

namespace Glintora.Engine.Rendering;

/// <summary>
/// Cuts an unturned sprite down to the part inside a world rectangle before it reaches the
/// backend: the destination quad shrinks and the texture region shrinks with it, so the part
/// that stays lands on exactly the pixels (and shows exactly the texels) it would have shown
/// uncut. The backend needs no notion of clipping for this.
/// </summary>
internal static class SpriteClip
{
    private const float MinPixels = 0.001f;

    /// <summary>
    /// <paramref name="quad"/> is the sprite's world rectangle; <paramref name="size"/> (signed:
    /// negative mirrors) and <paramref name="origin"/> are the target-pixel values of the draw
    /// call, <paramref name="source"/> its texture region. False when nothing is left to draw.
    /// </summary>
    public static bool Crop(in RectF clip, in RectF quad, bool flipX, bool flipY,
        ref RectF source, ref Vector2 size, ref Vector2 origin)
    {
        float left = MathF.Max(quad.X, clip.X), right = MathF.Min(quad.XMax, clip.XMax);
        float bottom = MathF.Max(quad.Y, clip.Y), top = MathF.Min(quad.YMax, clip.YMax);
        if (right <= left || top <= bottom) return false;

        // the share cut from each side of the quad as seen on the target
        float cutLeft = (left - quad.X) / quad.Width, cutRight = (quad.XMax - right) / quad.Width;
        float cutBottom = (bottom - quad.Y) / quad.Height, cutTop = (quad.YMax - top) / quad.Height;
        if (cutLeft <= 0f && cutRight <= 0f && cutBottom <= 0f && cutTop <= 0f) return true;

        float keepX = 1f - cutLeft - cutRight, keepY = 1f - cutBottom - cutTop;
        // a rounding sliver along an edge the clip merely touches covers no pixel
        if (keepX * MathF.Abs(size.X) < MinPixels || keepY * MathF.Abs(size.Y) < MinPixels) return false;
        // a mirrored picture shows its right (or bottom) texels on the quad's left (or top)
        source.X += (flipX ? cutRight : cutLeft) * source.Width;
        source.Y += (flipY ? cutBottom : cutTop) * source.Height;
        source.Width *= keepX;
        source.Height *= keepY;

        // the call's position stays on the pivot; the origin moves so the kept part stays put
        origin.X -= cutLeft * MathF.Abs(size.X);
        origin.Y -= cutTop * MathF.Abs(size.Y);
        size.X *= keepX;
        size.Y *= keepY;
        return true;
    }

    public static bool Overlaps(in RectF a, in RectF b)
        => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
