
namespace Glintora.Game.art;

/// <summary>
/// The game's procedural look and sound. <see cref="Init"/> (once, at start-up) names every sprite,
/// clip and track; pixels and samples are made only when a backend first asks for them, so a
/// headless run paints and synthesises nothing. Every lookup returns the same cached instance.
/// </summary>
public static class ArtKit
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, ArtEntry> ByName = new(StringComparer.Ordinal);
    private static readonly List<ArtEntry> Ordered = new();
    private static volatile bool _ready;
    private static bool _building;
    static ArtKit() => StaticState.Keep(typeof(ArtKit), "the art is painted once for the whole run");
    private static int _painted;

    public static bool IsInitialized => _ready;

    /// <summary>Textures painted so far (for tests and the start-up benchmark).</summary>
    public static int TexturesPainted => _painted;

    /// <summary>Every sprite of the kit in a stable order: pieces, panels, backdrops, effects, particles, interface.</summary>
    public static IReadOnlyList<ArtEntry> Sprites
    {
        get { EnsureInit(); return Ordered; }
    }

    /// <summary>Names the whole kit. Cheap: no pixel and no sample is made here. Safe to call again.</summary>
    public static void Init()
    {
        if (_ready) return;
        lock (Gate)
        {
            if (_ready || _building) return;
            _building = true;
            try
            {
                // music and sounds first: the warm-up works through the kit in this order
                MusicBank.Build();
                SoundBank.Build();
                PieceArt.Build();
                PanelArt.Build();
                EffectArt.Build();
                UiArt.Build();
                _ready = true;
            }
            finally { _building = false; }
        }
    }

    /// <summary>The sprite of that name, or null (with a warning) when the kit has none.</summary>
    public static Sprite? Find(string name)
    {
        EnsureInit();
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var e)) return e.Sprite;
        }
        Log.Warning($"ArtKit: no sprite named '{name}'");
        return null;
    }

    internal static void EnsureInit()
    {
        if (!_ready) Init();
    }

    internal static Sprite Register(ArtFamily family, Sprite sprite)
    {
        lock (Gate)
        {
            if (ByName.ContainsKey(sprite.Name)) throw new InvalidOperationException($"art name used twice: {sprite.Name}");
            var e = new ArtEntry(sprite.Name, family, sprite);
            ByName.Add(sprite.Name, e);
            Ordered.Add(e);
        }
        return sprite;
    }

    internal static Sprite[] Register(ArtFamily family, Sprite[] sprites)
    {
        foreach (var s in sprites) Register(family, s);
        return sprites;
    }

    internal static void CountPainted() => Interlocked.Increment(ref _painted);

    private static readonly List<Action> WarmUps = new();
    private static readonly List<(string Name, Func<ImageData> Paint)> Painters = new();

    /// <summary>Every texture's painter, uncached: each call paints afresh (for measuring).</summary>
    internal static IReadOnlyList<(string Name, Func<ImageData> Paint)> TexturePainters { get { EnsureInit(); return Painters; } }

    internal static void AddPainter(string name, Func<ImageData> paint)
    {
        lock (Painters) Painters.Add((name, paint));
    }

    /// <summary>Forgets the whole kit so the next <see cref="Init"/> names it again (for measuring start-up).</summary>
    internal static void ResetForMeasurement()
    {
        lock (Gate)
        {
            ByName.Clear();
            Ordered.Clear();
            lock (WarmUps) { WarmUps.Clear(); _warming = null; }
            lock (Painters) Painters.Clear();
            SoundBank.Reset();
            MusicBank.Reset();
            EffectArt.Reset();
            UiArt.Reset();
            _ready = false;
        }
    }
    private static Task? _warming;

    internal static void AddWarmUp(Action work)
    {
        lock (WarmUps) WarmUps.Add(work);
    }

    /// <summary>
    /// Paints every texture and synthesises every clip on background threads, music first, so
    /// nothing is made on the main thread when a scene first shows it. Only the windowed game
    /// calls this; a clip or texture asked for before its turn is simply made then, once.
    /// Returns the same task on every call.
    /// </summary>
    public static Task PrewarmAsync()
    {
        Init();
        lock (WarmUps)
        {
            if (_warming != null) return _warming;
            var work = WarmUps.ToArray();
            _warming = Task.Run(() =>
            {
                try
                {
                    var ordered = System.Collections.Concurrent.Partitioner.Create(work, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
                    Parallel.ForEach(ordered, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, w => w());
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "art warm-up");
                }
            });
            return _warming;
        }
    }
}
