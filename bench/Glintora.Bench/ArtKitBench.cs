using BenchmarkDotNet.Attributes;

namespace Glintora.Bench;

/// <summary>
/// The art kit's start-up: naming the whole kit (what start-up pays), the whole kit made on the
/// warm-up threads (what the windowed game does while the logo plays), painting every texture and
/// the set a level's first frame needs, and synthesising the sound bank and each piece of music
/// (paid lazily, or on the warm-up threads in the windowed game).
/// </summary>
[MemoryDiagnoser]
public class ArtKitBench
{
    private (string Name, Func<ImageData> Paint)[] _all = Array.Empty<(string, Func<ImageData>)>();
    private (string Name, Func<ImageData> Paint)[] _levelStart = Array.Empty<(string, Func<ImageData>)>();

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        ArtKit.Init();
        _all = ArtKit.TexturePainters.ToArray();
        // what the first frame of a level shows: backdrop, frame, tiles, six colours, a few specials, the HUD
        var first = new HashSet<string>
        {
            "backdrop.1", "panel.border.box", "panel.tile.0", "panel.tile.1", "piece.selection", "ui.score_bar", "ui.score_bar_fill",
            "piece.normal.0", "piece.normal.1", "piece.normal.2", "piece.normal.3", "piece.normal.4", "piece.normal.5",
            "piece.stripe_row.2", "piece.bomb.4", "panel.frost.1", "panel.lock.0", "ui.button_round.purple", "icon.pause",
        };
        _levelStart = _all.Where(p => first.Contains(p.Name)).ToArray();
    }

    [Benchmark]
    public int NameTheKit()
    {
        ArtKit.ResetForMeasurement();
        ArtKit.Init();
        return ArtKit.Sprites.Count;
    }

    /// <summary>The whole kit from nothing as the windowed game makes it: named, then painted and synthesised on the warm-up threads.</summary>
    [Benchmark]
    public int WarmUpTheWholeKit()
    {
        ArtKit.ResetForMeasurement();
        ArtKit.PrewarmAsync().Wait();
        return ArtKit.Sprites.Count;
    }

    [Benchmark]
    public long PaintLevelStartTextures()
    {
        long px = 0;
        foreach (var (_, paint) in _levelStart) px += paint().Pixels.Length;
        return px;
    }

    [Benchmark]
    public long PaintEveryTexture()
    {
        long px = 0;
        foreach (var (_, paint) in _all) px += paint().Pixels.Length;
        return px;
    }

    [Benchmark]
    public int SynthesiseSoundBank()
    {
        int n = 0;
        foreach (var r in SoundBank.Recipes) n += r.Render().Length;
        return n;
    }

    [Benchmark]
    public int SynthesiseLevelTrack() => Tracks.All().First(t => t.Name == "level1").Render().Length;

    [Benchmark]
    public int SynthesiseMenuTrack() => Tracks.All().First(t => t.Name == "menu").Render().Length;
}
