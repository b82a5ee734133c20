using System.Numerics;
using Raylib_cs;
using Color = Glintora.Engine.Core.Color;
using Texture = Glintora.Engine.Rendering.Texture;

namespace Glintora;

/// <summary>
/// Draws the engine's frame into a fixed-size render texture (target pixels, top-left origin,
/// y down). The window host letterboxes that texture into the window afterwards.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly FontCache _fonts = new();
    private RenderTexture2D _target;
    private bool _inFrame;
    private bool _clipping;

    public RaylibGraphics(int width = Screen.DesignWidth, int height = Screen.DesignHeight)
    {
        Width = width;
        Height = height;
        _target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_target))
            throw new InvalidOperationException($"could not make a {width}x{height} render target");
        // the window is usually smaller than the target: filter when scaling it down
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The finished frame (stored bottom-up, as GL render targets are).</summary>
    public RenderTexture2D Target => _target;

    public TextureCache Textures => _textures;

    public void BeginFrame(Color clear)
    {
        if (_inFrame) EndFrame();
        Raylib.BeginTextureMode(_target);
        _inFrame = true;
        Raylib.ClearBackground(clear.ToRaylib());
        // straight alpha for colour; for the target's own alpha "over" (src + dst·(1−src)), so a
        // half-transparent sprite over an opaque background leaves the frame opaque
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        SetClip(null);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _inFrame = false;
    }

    public void SetClip(RectInt? rect)
    {
        if (!_inFrame) return;
        if (_clipping)
        {
            Raylib.EndScissorMode();
            _clipping = false;
        }
        if (rect is not { } r) return;
        // inside texture mode raylib measures the scissor from the target's top, as we do
        int x0 = Math.Clamp(r.X, 0, Width), y0 = Math.Clamp(r.Y, 0, Height);
        int x1 = Math.Clamp(r.X + Math.Max(0, r.Width), 0, Width), y1 = Math.Clamp(r.Y + Math.Max(0, r.Height), 0, Height);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        _clipping = true;
    }

    public void DrawSprite(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint)
    {
        if (!_inFrame || size.X == 0 || size.Y == 0 || tint.A <= 0f) return;
        if (_textures.Get(texture) is not { } gpu) return;
        // a negative size mirrors the picture inside the same destination box: raylib flips
        // through a negative source size
        var src = new Rectangle(source.X, source.Y, size.X < 0 ? -source.Width : source.Width, size.Y < 0 ? -source.Height : source.Height);
        var dest = new Rectangle(position.X, position.Y, MathF.Abs(size.X), MathF.Abs(size.Y));
        Raylib.DrawTexturePro(gpu, src, dest, origin, rotation, tint.ToRaylib());
    }

    public void DrawRect(RectF rect, Color color)
    {
        if (!_inFrame || color.A <= 0f) return;
        float x = rect.Width < 0 ? rect.X + rect.Width : rect.X;
        float y = rect.Height < 0 ? rect.Y + rect.Height : rect.Y;
        Raylib.DrawRectangleRec(new Rectangle(x, y, MathF.Abs(rect.Width), MathF.Abs(rect.Height)), color.ToRaylib());
    }

    public void DrawText(FontAsset? font, string text, Vector2 position, Vector2 origin, float rotation, float size, Color color)
    {
        if (!_inFrame || string.IsNullOrEmpty(text) || size <= 0f || color.A <= 0f) return;
        var f = _fonts.Get(font, out bool builtIn);
        Raylib.DrawTextPro(f, text, position, origin, rotation, size, Spacing(builtIn, size), color.ToRaylib());
    }

    public Vector2 MeasureText(FontAsset? font, string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return Vector2.Zero;
        var f = _fonts.Get(font, out bool builtIn);
        return Raylib.MeasureTextEx(f, text, size, Spacing(builtIn, size));
    }

    /// <summary>The built-in bitmap font needs a gap that grows with the size; TTF glyphs carry their own.</summary>
    private static float Spacing(bool builtIn, float size) => builtIn ? size / FontCache.BuiltInBaseSize : 0f;

    public void Dispose()
    {
        EndFrame();
        _textures.Dispose();
        _fonts.Dispose();
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
