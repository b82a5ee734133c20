using System.Numerics;

namespace Glintora.Engine.Hosting;

/// <summary>One recorded drawing call of the headless host.</summary>
public readonly record struct DrawCall(string Kind, string What, Vector2 Position, Vector2 Size, float Rotation, Color Tint);

/// <summary>
/// Graphics without a window: keeps the calls of the last frame so tests can see what was drawn.
/// Text is measured with a fixed average glyph width. Frames run without their cameras' pass
/// (most tests never look at a picture, and the pass is most of a headless frame's cost); the
/// first read of <see cref="LastFrame"/> after a frame draws the cameras then, as the world stands.
/// </summary>
public sealed class RecordingGraphics : IGraphics
{
    private List<DrawCall> _current = new();
    private List<DrawCall> _overlay = new();
    private IReadOnlyList<DrawCall> _lastFrame = Array.Empty<DrawCall>();
    private bool _camerasOwed;

    public RecordingGraphics(int width = Screen.DesignWidth, int height = Screen.DesignHeight)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Calls of the last finished frame (drawing its cameras now if the frame skipped them).</summary>
    public IReadOnlyList<DrawCall> LastFrame
    {
        get
        {
            if (_camerasOwed) DrawOwedCameras();
            return _lastFrame;
        }
    }

    /// <summary>When false nothing is kept (benchmarks).</summary>
    public bool Record { get; set; } = true;

    /// <summary>
    /// True (the default): frames skip the cameras' pass until <see cref="LastFrame"/> is read.
    /// False: every frame draws in full (benchmarks of the pass itself).
    /// </summary>
    public bool DrawsWhenAsked { get; set; } = true;

    /// <summary>Frames whose cameras' pass ran.</summary>
    public int FramesDrawn { get; private set; }

    public void BeginFrame(Color clear) => _current = new List<DrawCall>();

    public void EndFrame()
    {
        _lastFrame = _current;
        if (DrawsWhenAsked)
        {
            // what came through was the overlay alone; the cameras come first when asked for
            _overlay = _current;
            _camerasOwed = true;
        }
        else
        {
            _camerasOwed = false;
            FramesDrawn++;
        }
    }

    private void DrawOwedCameras()
    {
        _camerasOwed = false;
        _current = new List<DrawCall>();
        try { RenderSystem.DrawCameras(this); }
        catch (Exception ex) { Log.Exception(ex, "drawing"); }
        _current.AddRange(_overlay);
        _lastFrame = _current;
        FramesDrawn++;
    }

    public void SetClip(RectInt? rect) { }

    public void DrawSprite(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint)
    {
        if (Record) _current.Add(new DrawCall("sprite", texture.Name, position, size, rotation, tint));
    }

    public void DrawRect(RectF rect, Color color)
    {
        if (Record) _current.Add(new DrawCall("rect", "", new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), 0f, color));
    }

    public void DrawText(FontAsset? font, string text, Vector2 position, Vector2 origin, float rotation, float size, Color color)
    {
        if (Record) _current.Add(new DrawCall("text", text, position, new Vector2(size, size), rotation, color));
    }

    public Vector2 MeasureText(FontAsset? font, string text, float size)
    {
        int longest = 0, lines = 1, run = 0;
        foreach (char ch in text)
        {
            if (ch == '\n') { lines++; run = 0; continue; }
            run++;
            longest = Math.Max(longest, run);
        }
        return new Vector2(longest * size * 0.55f, lines * size * 1.15f);
    }
}
