using System.Numerics;

namespace Glintora.Engine.Tests.Rendering;

/// <summary>Every argument of every drawing call, clips included (the host's recorder keeps less).</summary>
internal sealed class CaptureGraphics : IGraphics
{
    public sealed record Call(string Kind, string What, Vector2 Position, Vector2 Size, Vector2 Origin, float Rotation, Color Tint, RectInt? Clip, RectF Source);

    private RectInt? _clip;

    public int Width => Screen.DesignWidth;
    public int Height => Screen.DesignHeight;
    public List<Call> Calls { get; } = new();
    public List<RectInt?> Clips { get; } = new();

    public IEnumerable<Call> Sprites => Calls.Where(c => c.Kind == "sprite");
    public IEnumerable<Call> Texts => Calls.Where(c => c.Kind == "text");

    public void BeginFrame(Color clear) { Calls.Clear(); Clips.Clear(); _clip = null; }
    public void EndFrame() { }
    public void SetClip(RectInt? rect) { _clip = rect; Clips.Add(rect); }

    public void DrawSprite(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint)
        => Calls.Add(new Call("sprite", texture.Name, position, size, origin, rotation, tint, _clip, source));

    public void DrawRect(RectF rect, Color color)
        => Calls.Add(new Call("rect", "", new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), Vector2.Zero, 0, color, _clip, default));

    public void DrawText(FontAsset? font, string text, Vector2 position, Vector2 origin, float rotation, float size, Color color)
        => Calls.Add(new Call("text", text, position, new Vector2(size, size), origin, rotation, color, _clip, default));

    public Vector2 MeasureText(FontAsset? font, string text, float size) => TextMeasure.Estimate(text, size);

    /// <summary>Renders one frame of the running world into this recorder.</summary>
    public CaptureGraphics Render()
    {
        RenderSystem.Draw(this);
        return this;
    }

    /// <summary>
    /// Where a point of a drawn sprite lands in target pixels, by the drawing contract: (a, b) are
    /// fractions of the picture from its bottom-left; the rectangle of |size| sits with its
    /// origin on the position, the picture mirrored inside it for a negative size, and the whole
    /// turned clockwise (y down) about the position.
    /// </summary>
    public static Vector2 Landing(Call c, float a, float b)
    {
        float w = MathF.Abs(c.Size.X), h = MathF.Abs(c.Size.Y);
        float x = (c.Size.X < 0 ? 1 - a : a) * w;
        float y = (c.Size.Y < 0 ? b : 1 - b) * h;
        float dx = x - c.Origin.X, dy = y - c.Origin.Y;
        float r = c.Rotation * MathF.PI / 180f;
        return c.Position + new Vector2(dx * MathF.Cos(r) - dy * MathF.Sin(r), dx * MathF.Sin(r) + dy * MathF.Cos(r));
    }
}
