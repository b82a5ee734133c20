using System.Numerics;

namespace Glintora.Engine.Hosting;

/// <summary>
/// Drawing into the fixed-size render target. Coordinates here are target pixels with the origin
/// at the top-left and y down (engine screen coordinates are y up; the render pass converts).
/// </summary>
public interface IGraphics
{
    int Width { get; }
    int Height { get; }

    void BeginFrame(Color clear);
    void EndFrame();

    /// <summary>Restricts drawing to a pixel rectangle (null: the whole target).</summary>
    void SetClip(RectInt? rect);

    /// <summary>
    /// Draws a region of a texture. <paramref name="position"/> is where <paramref name="origin"/>
    /// (pixels inside the destination rectangle) lands; the quad turns clockwise by
    /// <paramref name="rotation"/> degrees about it. A negative size flips: the rectangle is the
    /// one of the absolute size (origin measured from its top-left) and the picture is mirrored
    /// inside it. A source reaching past the texture's edges tiles when the texture repeats.
    /// </summary>
    void DrawSprite(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint);

    void DrawRect(RectF rect, Color color);

    /// <summary>Draws text with its top-left corner (before rotation about origin) at position - origin.</summary>
    void DrawText(FontAsset? font, string text, Vector2 position, Vector2 origin, float rotation, float size, Color color);

    /// <summary>Width and height in pixels of the text at that size.</summary>
    Vector2 MeasureText(FontAsset? font, string text, float size);
}

/// <summary>The host's input events since the last frame, in engine screen coordinates (y up).</summary>
public interface IInput
{
    void Poll(List<InputEvent> into);
}

/// <summary>Kinds of input events; a Scroll carries the wheel's notches in Position.Y (up is positive).</summary>
public enum InputEventKind { PointerMove, PointerDown, PointerUp, KeyDown, KeyUp, Char, QuitRequested, Scroll }

public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Button = 0, Key Key = Key.None, char Char = '\0');

/// <summary>Sound output. Without a device every call is accepted and nothing is heard.</summary>
public interface IAudio
{
    bool IsAvailable { get; }

    /// <summary>Starts a voice; returns its handle (0 when nothing could play).</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame (streams are fed here).</summary>
    void Update();
}

/// <summary>Wall-clock source: the real one for players, a controllable one for tests.</summary>
public interface IClock
{
    DateTime Now { get; }
    double RealSeconds { get; }
}

/// <summary>The system clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public DateTime Now => DateTime.Now;
    public double RealSeconds => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to (the headless host advances it with every step).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) { Now = start; }
    public DateTime Now { get; set; }
    public double RealSeconds { get; private set; }
    public void Advance(double seconds)
    {
        Now = Now.AddSeconds(seconds);
        RealSeconds += seconds;
    }
}
