using System.Numerics;
using Color = Glintora.Engine.Core.Color;
using Texture = Glintora.Engine.Rendering.Texture;

namespace Glintora;

internal enum DrawKind : byte { Clear, Clip, Sprite, Rect, Text }

/// <summary>
/// One recorded drawing call. A frame is kept as a list of these so it can be compared with the
/// frame before (an unchanged frame is not drawn again) and replayed from a cached prefix.
/// Two commands are equal when they would put the same pixels down.
/// </summary>
internal readonly struct DrawCommand : IEquatable<DrawCommand>
{
    public readonly DrawKind Kind;
    public readonly Texture? Texture;
    public readonly int TextureVersion;
    public readonly FontAsset? Font;
    public readonly string? Text;
    public readonly RectF Source;
    public readonly Vector2 Position, Size, Origin;
    public readonly float Rotation;
    public readonly Color Tint;
    /// <summary>Clip commands: the rectangle, or none for the whole target.</summary>
    public readonly RectInt? Clip;

    private DrawCommand(DrawKind kind, Texture? texture, FontAsset? font, string? text, RectF source, Vector2 position,
        Vector2 size, Vector2 origin, float rotation, Color tint, RectInt? clip)
    {
        Kind = kind;
        Texture = texture;
        TextureVersion = texture?.Version ?? 0;
        Font = font;
        Text = text;
        Source = source;
        Position = position;
        Size = size;
        Origin = origin;
        Rotation = rotation;
        Tint = tint;
        Clip = clip;
    }

    public static DrawCommand Clear(Color color) => new(DrawKind.Clear, null, null, null, default, default, default, default, 0f, color, null);
    public static DrawCommand ClipTo(RectInt? rect) => new(DrawKind.Clip, null, null, null, default, default, default, default, 0f, default, rect);
    public static DrawCommand Sprite(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint)
        => new(DrawKind.Sprite, texture, null, null, source, position, size, origin, rotation, tint, null);
    public static DrawCommand Rect(RectF rect, Color color)
        => new(DrawKind.Rect, null, null, null, default, new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), default, 0f, color, null);
    public static DrawCommand Label(FontAsset? font, string text, Vector2 position, Vector2 origin, float rotation, float size, Color color)
        => new(DrawKind.Text, null, font, text, default, position, new Vector2(size, size), origin, rotation, color, null);

    public bool Equals(DrawCommand other) =>
        Kind == other.Kind && ReferenceEquals(Texture, other.Texture) && TextureVersion == other.TextureVersion
        && ReferenceEquals(Font, other.Font) && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && Same(Source, other.Source) && Position.Equals(other.Position) && Size.Equals(other.Size)
        && Origin.Equals(other.Origin) && Rotation.Equals(other.Rotation) && Tint.Equals(other.Tint)
        && Same(Clip, other.Clip);

    // field by field: the rectangles have no equality of their own, and the default one boxes
    private static bool Same(RectF a, RectF b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private static bool Same(RectInt? a, RectInt? b)
    {
        if (a is not { } x) return b is null;
        if (b is not { } y) return false;
        return x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height;
    }

    public override bool Equals(object? obj) => obj is DrawCommand other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Kind, Texture, Text, Position, Size, Tint);
}
