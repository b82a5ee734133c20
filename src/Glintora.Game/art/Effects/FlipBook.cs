
namespace Glintora.Game.art.Effects;

/// <summary>An effect as a run of sprite frames shown one after another at a fixed rate.</summary>
public sealed class FlipBook
{
    public FlipBook(string name, IReadOnlyList<Sprite> frames, float framesPerSecond)
    {
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FramesPerSecond { get; }

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public float Duration => Frames.Count / FramesPerSecond;

    /// <summary>The frame to show <paramref name="seconds"/> after the start (the last one once it is over).</summary>
    public Sprite FrameAt(float seconds)
    {
        int i = (int)MathF.Floor(MathF.Max(0f, seconds) * FramesPerSecond);
        return Frames[Math.Min(i, Frames.Count - 1)];
    }

    /// <summary>Whether the effect has played through after that many seconds.</summary>
    public bool IsOver(float seconds) => seconds >= Duration;

    public override string ToString() => $"FlipBook {Name} ({Frames.Count} frames)";
}
