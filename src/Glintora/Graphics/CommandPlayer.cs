using Raylib_cs;
using Color = Glintora.Engine.Core.Color;

namespace Glintora;

/// <summary>
/// Puts recorded commands down on the render texture that is bound now. A run that starts part
/// way into a frame first takes on the clip that was in force at that point.
/// </summary>
internal sealed class CommandPlayer : IDisposable
{
    private readonly int _width, _height;
    private bool _clipping;

    /// <summary>Where this playing may put pixels (null: anywhere); every clip is cut to it.</summary>
    public RectInt? Outer { get; set; }

    public CommandPlayer(int width, int height)
    {
        _width = width;
        _height = height;
    }

    public TextureCache Textures { get; } = new();
    public FontCache Fonts { get; } = new();

    /// <summary>
    /// Plays commands [from, to) of the frame, after copying <paramref name="under"/> (the
    /// frame's first <paramref name="from"/> commands, already drawn) when there is one.
    /// </summary>
    public void Play(List<DrawCommand> frame, int from, int to, RenderTexture2D? under = null)
    {
        Clip(null);
        if (under is { } layer) Copy(layer);
        for (int i = from - 1; i >= 0; i--)
        {
            if (frame[i].Kind != DrawKind.Clip) continue;
            Clip(frame[i].Clip);
            break;
        }
        for (int i = from; i < to; i++)
        {
            var c = frame[i];
            switch (c.Kind)
            {
                case DrawKind.Clear: Raylib.ClearBackground(c.Tint.ToRaylib()); break;
                case DrawKind.Clip: Clip(c.Clip); break;
                case DrawKind.Sprite: Sprite(c); break;
                case DrawKind.Rect: Rect(c); break;
                case DrawKind.Text: Text(c); break;
            }
        }
        if (_clipping) Raylib.EndScissorMode();
        _clipping = false;
    }

    /// <summary>Straight alpha for colour; "over" for the target's own alpha (src + dst·(1−src)),
    /// so a half-transparent sprite over an opaque background leaves the frame opaque.</summary>
    public static void BeginBlending()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Copies a whole render texture of the target's size over the bound one, pixel for pixel.</summary>
    private void Copy(RenderTexture2D from)
    {
        // source over nothing: every pixel replaced, alpha included
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
        // render targets are stored bottom-up: a negative source height keeps the copy upright
        Raylib.DrawTextureRec(from.Texture, new Rectangle(0, 0, _width, -_height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        BeginBlending();
    }

    private void Clip(RectInt? rect)
    {
        if (_clipping)
        {
            Raylib.EndScissorMode();
            _clipping = false;
        }
        RectInt? cut = rect is { } asked ? (Outer is { } o ? Intersect(asked, o) : asked) : Outer;
        if (cut is not { } r) return;
        // inside texture mode raylib measures the scissor from the target's top, as we do
        int x0 = Math.Clamp(r.X, 0, _width), y0 = Math.Clamp(r.Y, 0, _height);
        int x1 = Math.Clamp(r.X + Math.Max(0, r.Width), 0, _width), y1 = Math.Clamp(r.Y + Math.Max(0, r.Height), 0, _height);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        _clipping = true;
    }

    private static RectInt Intersect(RectInt a, RectInt b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Sprite(in DrawCommand c)
    {
        if (Textures.Get(c.Texture!) is not { } gpu) return;
        // a negative size mirrors the picture inside the same destination box: raylib flips
        // through a negative source size
        var s = c.Source;
        var src = new Rectangle(s.X, s.Y, c.Size.X < 0 ? -s.Width : s.Width, c.Size.Y < 0 ? -s.Height : s.Height);
        var dest = new Rectangle(c.Position.X, c.Position.Y, MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y));
        Raylib.DrawTexturePro(gpu, src, dest, c.Origin, c.Rotation, c.Tint.ToRaylib());
    }

    private static void Rect(in DrawCommand c)
    {
        float x = c.Size.X < 0 ? c.Position.X + c.Size.X : c.Position.X;
        float y = c.Size.Y < 0 ? c.Position.Y + c.Size.Y : c.Position.Y;
        Raylib.DrawRectangleRec(new Rectangle(x, y, MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y)), c.Tint.ToRaylib());
    }

    private void Text(in DrawCommand c)
    {
        var f = Fonts.Get(c.Font, out bool builtIn);
        Raylib.DrawTextPro(f, c.Text!, c.Position, c.Origin, c.Rotation, c.Size.X, Spacing(builtIn, c.Size.X), c.Tint.ToRaylib());
    }

    /// <summary>The built-in bitmap font needs a gap that grows with the size; TTF glyphs carry their own.</summary>
    public static float Spacing(bool builtIn, float size) => builtIn ? size / FontCache.BuiltInBaseSize : 0f;

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
    }
}
