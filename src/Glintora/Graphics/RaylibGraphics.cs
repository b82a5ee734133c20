using System.Numerics;
using Raylib_cs;
using Color = Glintora.Engine.Core.Color;
using Texture = Glintora.Engine.Rendering.Texture;

namespace Glintora;

/// <summary>
/// Draws the engine's frame into a fixed-size render texture (target pixels, top-left origin,
/// y down). The window host letterboxes that texture into the window afterwards.
/// Software GL makes every pixel dear, so a frame is first recorded: a frame that records the
/// same as the one before leaves the target alone, and the part at its start that has stopped
/// changing is copied from a <see cref="StaticLayer"/> rather than drawn again.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    private readonly CommandPlayer _player;
    private readonly StaticLayer _layer;
    private readonly CommandBounds _bounds;
    private List<DrawCommand> _frame = new(), _shown = new();
    private RenderTexture2D _target;
    private bool _inFrame, _targetHolds, _redrawn;

    public RaylibGraphics(int width = Screen.DesignWidth, int height = Screen.DesignHeight)
    {
        Width = width;
        Height = height;
        _target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_target))
            throw new InvalidOperationException($"could not make a {width}x{height} render target");
        // the window is usually smaller than the target: filter when scaling it down
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _player = new CommandPlayer(width, height);
        _layer = new StaticLayer(width, height);
        _bounds = new CommandBounds(_player.Fonts);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The finished frame (stored bottom-up, as GL render targets are).</summary>
    public RenderTexture2D Target => _target;

    public TextureCache Textures => _player.Textures;

    /// <summary>Frames whose commands differed from the frame before and were drawn.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Times the still leading part of the frame was drawn anew into its layer.</summary>
    public int LayerRebuilds => _layer.Rebuilds;

    /// <summary>How the last drawn frame was made (the figures script prints it).</summary>
    public string LastShape { get; private set; } = "";

    /// <summary>True once after each frame that changed the target (the window shows it then).</summary>
    public bool TakeRedrawn()
    {
        bool was = _redrawn;
        _redrawn = false;
        return was;
    }

    public void BeginFrame(Color clear)
    {
        if (_inFrame) EndFrame();
        _inFrame = true;
        _frame.Clear();
        _frame.Add(DrawCommand.Clear(clear));
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        _inFrame = false;
        if (_targetHolds && FrameDiff.Same(_frame, _shown)) return;

        PaintNewTextures();
        int stable = _targetHolds ? FrameDiff.CommonPrefix(_frame, _shown) : 0;
        // only the pixels under what changed are drawn again; the rest of the target is right already
        RectInt? changed = _targetHolds ? FrameDiff.ChangedArea(_frame, _shown, stable, _bounds, Width, Height) : null;
        _player.Outer = null;
        int held = _layer.Prepare(_frame, stable, _player);
        if (changed is not { Width: 0 } and not { Height: 0 })
        {
            _player.Outer = changed;
            Raylib.BeginTextureMode(_target);
            CommandPlayer.BeginBlending();
            _player.Play(_frame, held, _frame.Count, held > 0 ? _layer.Texture : null);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            _player.Outer = null;
        }

        LastShape = $"held {held} of {_frame.Count} area {(changed is { } a ? $"{a.Width}x{a.Height}" : "all")}";
        (_frame, _shown) = (_shown, _frame);
        _targetHolds = true;
        _redrawn = true;
        FramesDrawn++;
    }

    private readonly List<Texture> _toPaint = new();
    private readonly HashSet<Texture> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pictures this frame shows for the first time are painted together, in parallel.</summary>
    private void PaintNewTextures()
    {
        foreach (var c in _frame)
            if (c.Kind == DrawKind.Sprite && !c.Texture!.HasPixels && Textures.NeedsUpload(c.Texture) && _seen.Add(c.Texture))
                _toPaint.Add(c.Texture);
        if (_toPaint.Count == 0) return;
        TextureCache.PaintAll(_toPaint);
        _toPaint.Clear();
        _seen.Clear();
    }

    /// <summary>Forgets what the target holds: the next frame is drawn whole.</summary>
    public void Invalidate()
    {
        _targetHolds = false;
        _layer.Drop();
    }

    public void SetClip(RectInt? rect)
    {
        if (_inFrame) _frame.Add(DrawCommand.ClipTo(rect));
    }

    public void DrawSprite(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint)
    {
        if (!_inFrame || size.X == 0 || size.Y == 0 || tint.A <= 0f) return;
        _frame.Add(DrawCommand.Sprite(texture, source, position, size, origin, rotation, tint));
    }

    public void DrawRect(RectF rect, Color color)
    {
        if (!_inFrame || color.A <= 0f) return;
        _frame.Add(DrawCommand.Rect(rect, color));
    }

    public void DrawText(FontAsset? font, string text, Vector2 position, Vector2 origin, float rotation, float size, Color color)
    {
        if (!_inFrame || string.IsNullOrEmpty(text) || size <= 0f || color.A <= 0f) return;
        _frame.Add(DrawCommand.Label(font, text, position, origin, rotation, size, color));
    }

    public Vector2 MeasureText(FontAsset? font, string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return Vector2.Zero;
        var f = _player.Fonts.Get(font, out bool builtIn);
        return Raylib.MeasureTextEx(f, text, size, CommandPlayer.Spacing(builtIn, size));
    }

    public void Dispose()
    {
        _inFrame = false;
        _player.Dispose();
        _layer.Dispose();
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
