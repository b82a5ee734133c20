using System.Numerics;

namespace Glintora.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object: placed by the sprite's pivot, sized by the sprite (or
/// <see cref="DrawSize"/>) times the object's world scale, turned by its world z rotation and
/// tinted by <see cref="Renderer.Color"/>. A negative scale mirrors, as FlipX/FlipY do.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);
    private const float TexturePixelsPerUnit = 100f;

    private Texture? _mainTexture;

    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>
    /// Shifts the texture lookup, in whole texture sizes (1 = one full width or height; y up).
    /// On a texture with <see cref="Texture.Repeat"/> the picture tiles, so a growing offset scrolls.
    /// </summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>
    /// World rectangle outside which nothing of the sprite is drawn (null: no clip). An unturned
    /// sprite is cut exactly at its edges; a turned one is drawn whole while its bounds touch the
    /// rectangle and skipped once they lie fully outside.
    /// </summary>
    public RectF? ClipRect { get; set; }

    /// <summary>Size in world units at scale 1, instead of the sprite's own size.</summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>
    /// The picture drawn: the sprite's texture unless another one was set (a downloaded picture,
    /// a hover swap), which is then drawn whole over the sprite's area. Null clears the swap.
    /// </summary>
    public Texture? MainTexture
    {
        get => _mainTexture ?? Sprite?.Texture;
        set => _mainTexture = value;
    }

    /// <summary>Size in world units at scale 1 of what is drawn (zero when nothing is).</summary>
    public Vector2 LocalSize
    {
        get
        {
            if (DrawSize is { } size) return size;
            if (_mainTexture == null) return Sprite?.Size ?? Vector2.Zero;
            return Sprite?.Size ?? new Vector2(_mainTexture.Width / TexturePixelsPerUnit, _mainTexture.Height / TexturePixelsPerUnit);
        }
    }

    private Vector2 Pivot => Sprite?.Pivot ?? CentrePivot;

    public override RectF Bounds
    {
        get
        {
            var t = Transform;
            var p = t.Position;
            if (MainTexture == null) return new RectF(p.X, p.Y, 0, 0);
            var scale = t.LossyScale;
            var size = LocalSize;
            float w = size.X * scale.X, h = size.Y * scale.Y;
            if (FlipX) w = -w;
            if (FlipY) h = -h;
            var pivot = Pivot;
            // mirrored pictures mirror about the pivot, so the signed extents cover both cases
            float x0 = -pivot.X * w, x1 = (1f - pivot.X) * w;
            float y0 = -pivot.Y * h, y1 = (1f - pivot.Y) * h;
            return Geometry.RotatedBounds(p.X, p.Y, t.Rotation, x0, y0, x1, y1);
        }
    }

    internal override void Draw(IGraphics graphics, in ViewMapping view)
    {
        var texture = MainTexture;
        var tint = Color;
        if (texture == null || tint.A <= 0f) return;
        var t = Transform;
        var scale = t.LossyScale;
        var size = LocalSize;
        float w = size.X * scale.X, h = size.Y * scale.Y;
        bool flipX = (w < 0f) ^ FlipX, flipY = (h < 0f) ^ FlipY;
        float pw = MathF.Abs(w) * view.PixelsPerUnitX, ph = MathF.Abs(h) * view.PixelsPerUnitY;
        if (pw <= 0f || ph <= 0f) return;

        var pivot = Pivot;
        // the origin is measured in the unmirrored destination rectangle: a mirrored picture's
        // pivot sits on the other side of it
        float u = flipX ? 1f - pivot.X : pivot.X;
        float v = flipY ? pivot.Y : 1f - pivot.Y;
        var origin = new Vector2(u * pw, v * ph);

        RectF source = _mainTexture != null || Sprite == null
            ? new RectF(0, 0, texture.Width, texture.Height)
            : Sprite.Rect;
        var offset = TextureOffset;
        if (offset != Vector2.Zero)
        {
            if (texture.Repeat) offset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
            source.X += offset.X * source.Width;
            source.Y -= offset.Y * source.Height;
        }

        var p = t.Position;
        var drawSize = new Vector2(flipX ? -pw : pw, flipY ? -ph : ph);
        float rotation = Geometry.ToTargetRotation(t.Rotation);
        if (ClipRect is { } clip)
        {
            if (rotation != 0f)
            {
                if (!SpriteClip.Overlaps(Bounds, clip)) return;
            }
            else
            {
                float aw = MathF.Abs(w), ah = MathF.Abs(h);
                var quad = new RectF(p.X - u * aw, p.Y + v * ah - ah, aw, ah);
                if (!SpriteClip.Crop(clip, quad, flipX, flipY, ref source, ref drawSize, ref origin)) return;
            }
        }
        graphics.DrawSprite(texture, source, view.ToTarget(p.X, p.Y), drawSize, origin, rotation, tint);
    }
}
