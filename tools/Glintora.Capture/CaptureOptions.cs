namespace Glintora.Capture;

/// <summary>What one capture run does.</summary>
public sealed class CaptureOptions
{
    public const float DefaultStepSeconds = 0.01f;
    public const float DefaultSeconds = 1f;

    /// <summary>The scene to open; a setup hook may change it (a contact sheet opens its own).</summary>
    public string Scene { get; set; } = SceneCatalog.FirstScene;

    /// <summary>Seconds of game time each frame advances (fixed, so runs repeat exactly).</summary>
    public float StepSeconds { get; set; } = DefaultStepSeconds;

    /// <summary>Frames to run; null: from Seconds, else one second.</summary>
    public int? Frames { get; set; }
    public float? Seconds { get; set; }

    public string OutDir { get; set; } = "captures";

    /// <summary>Save every N frames (0: off).</summary>
    public int Every { get; set; }

    /// <summary>Save at these times (seconds).</summary>
    public List<float> At { get; } = new();

    public List<PointerAction> Actions { get; } = new();

    /// <summary>Setup hooks chosen on the command line, in their order, with their values.</summary>
    public List<(CaptureHook Hook, string Value)> Setups { get; } = new();

    /// <summary>
    /// The window's size in pixels; null keeps the usual portrait size. With a size, every save
    /// also writes the whole window as it is shown (the letterboxed picture and its bars).
    /// </summary>
    public (int Width, int Height)? Window { get; set; }

    /// <summary>Fail when a saved frame is one flat colour.</summary>
    public bool CheckNotBlank { get; set; }

    /// <summary>Frames a second to pace at (the measuring script); null runs as fast as it can.</summary>
    public int? Fps { get; set; }

    /// <summary>The random seed; null: the one the capture's fixed start date gives, so runs repeat.</summary>
    public int? Seed { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>How many frames the run steps: enough for every requested save and gesture.</summary>
    public int TotalFrames()
    {
        int frames = Frames ?? (int)MathF.Round((Seconds ?? DefaultSeconds) / StepSeconds);
        foreach (float t in At) frames = Math.Max(frames, PointerScript.FrameAt(t, StepSeconds));
        if (Actions.Count > 0) frames = Math.Max(frames, PointerScript.LastFrame(Actions, StepSeconds));
        return Math.Max(1, frames);
    }

    /// <summary>The frames whose picture is saved; the last frame when nothing else was asked.</summary>
    public SortedSet<int> SaveFrames(int total)
    {
        var frames = new SortedSet<int>();
        if (Every > 0)
            for (int f = Every; f <= total; f += Every) frames.Add(f);
        foreach (float t in At) frames.Add(PointerScript.FrameAt(t, StepSeconds));
        if (frames.Count == 0) frames.Add(total);
        return frames;
    }
}
