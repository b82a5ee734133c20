using System.Numerics;

namespace Glintora.Game.art.Effects;

/// <summary>
/// The board's effects as flip-books (frames on one texture, pivot at the centre) and particle
/// textures. World sizes: bursts, hits and sparkles 2 units across (so they spill over the cell);
/// the bomb blast 4 units (a ring of cells); row and column sweeps 10 × 1.5 units, centred on the
/// row or column; the diagonal sweeps 9.4 × 5.9 units, their beam at ±30° (the diagonals of a
/// hexagon board); the key 1 unit; particles 0.5 units; confetti 0.15 × 0.09 units; the light wheel 8 units.
/// </summary>
public static class EffectArt
{
    /// <summary>Confetti scraps: six colours, each as a ribbon piece (even index) and a round flake (odd).</summary>
    public const int ConfettiCount = 12;

    private static FlipBook[] _bursts = Array.Empty<FlipBook>();
    private static readonly List<FlipBook> All = new();
    private static Sprite[] _particles = Array.Empty<Sprite>(), _confetti = Array.Empty<Sprite>();
    private static FlipBook? _row, _column, _trbl, _tlbr, _bomb, _frost, _lock, _rock, _glass, _convert, _treasure, _stars, _rainbow;
    private static Sprite? _key, _rays;
    static EffectArt() => StaticState.Keep(typeof(EffectArt), "painted once by the art kit");

    /// <summary>A piece of that colour breaking (0..8).</summary>
    public static FlipBook Burst(int colour)
    {
        ArtKit.EnsureInit();
        if ((uint)colour < (uint)_bursts.Length) return _bursts[colour];
        Log.Warning($"EffectArt: no burst for colour {colour}");
        return _bursts[0];
    }

    public static FlipBook RowSweep => Get(ref _row);
    public static FlipBook ColumnSweep => Get(ref _column);

    /// <summary>The sweep from the top right to the bottom left (rising to the right at 30°).</summary>
    public static FlipBook DiagonalSweepTrbl => Get(ref _trbl);

    /// <summary>The sweep from the top left to the bottom right (falling to the right at 30°).</summary>
    public static FlipBook DiagonalSweepTlbr => Get(ref _tlbr);

    public static FlipBook BombBlast => Get(ref _bomb);
    public static FlipBook FrostHit => Get(ref _frost);
    public static FlipBook LockHit => Get(ref _lock);
    public static FlipBook RockHit => Get(ref _rock);
    public static FlipBook GlassHit => Get(ref _glass);
    public static FlipBook ConvertSparkle => Get(ref _convert);
    public static FlipBook TreasureBurst => Get(ref _treasure);
    public static FlipBook StarBurst => Get(ref _stars);
    public static FlipBook RainbowBurst => Get(ref _rainbow);

    /// <summary>The key that flies from a broken frost block to the animal icon.</summary>
    public static Sprite Key { get { ArtKit.EnsureInit(); return _key!; } }

    /// <summary>The turning light wheel behind a celebration.</summary>
    public static Sprite LightRays { get { ArtKit.EnsureInit(); return _rays!; } }

    public static Sprite Particle(ParticleKind kind)
    {
        ArtKit.EnsureInit();
        return _particles[Math.Clamp((int)kind, 0, _particles.Length - 1)];
    }

    /// <summary>A confetti scrap 0..11 (wraps).</summary>
    public static Sprite Confetti(int index)
    {
        ArtKit.EnsureInit();
        return _confetti[((index % ConfettiCount) + ConfettiCount) % ConfettiCount];
    }

    /// <summary>Every flip-book of the kit.</summary>
    public static IReadOnlyList<FlipBook> FlipBooks { get { ArtKit.EnsureInit(); return All; } }

    internal static void Reset() => All.Clear();

    internal static void Build()
    {
        const float ppu = ArtStyle.EffectPixelsPerUnit;
        _bursts = new FlipBook[Palette.PieceColourCount];
        for (int c = 0; c < _bursts.Length; c++)
        {
            int colour = c;
            _bursts[c] = Book($"fx.burst.{c}", 128, 128, 8, 20f, (cv, i, t) => BurstPainter.Piece(cv, colour, t));
        }
        var beam = new Vector3(0.55f, 0.85f, 1f);
        // the beams are soft glows: 40 px a unit is plenty
        const float beamPpu = 40f;
        _row = Book("fx.sweep_row", 400, 60, 6, 15f, (cv, i, t) => SweepPainter.Beam(cv, t, 0f, beamPpu, beam), beamPpu);
        _column = Book("fx.sweep_column", 60, 400, 6, 15f, (cv, i, t) => SweepPainter.Beam(cv, t, MathF.PI / 2f, beamPpu, beam), beamPpu);
        _trbl = Book("fx.sweep_trbl", 376, 236, 6, 15f, (cv, i, t) => SweepPainter.Beam(cv, t, MathF.PI / 6f, beamPpu, beam), beamPpu);
        _tlbr = Book("fx.sweep_tlbr", 376, 236, 6, 15f, (cv, i, t) => SweepPainter.Beam(cv, t, -MathF.PI / 6f, beamPpu, beam), beamPpu);
        _bomb = Book("fx.bomb", 256, 256, 10, 20f, (cv, i, t) => BurstPainter.Bomb(cv, t));
        _frost = Book("fx.hit_frost", 128, 128, 8, 20f, (cv, i, t) => HitPainter.Paint(cv, HitPainter.Kind.Frost, t));
        _lock = Book("fx.hit_lock", 128, 128, 8, 20f, (cv, i, t) => HitPainter.Paint(cv, HitPainter.Kind.Lock, t));
        _rock = Book("fx.hit_rock", 128, 128, 8, 20f, (cv, i, t) => HitPainter.Paint(cv, HitPainter.Kind.Rock, t));
        _glass = Book("fx.hit_glass", 128, 128, 8, 20f, (cv, i, t) => HitPainter.Paint(cv, HitPainter.Kind.Glass, t));
        _convert = Book("fx.convert", 128, 128, 10, 15f, (cv, i, t) => BurstPainter.Convert(cv, t));
        _treasure = Book("fx.treasure", 128, 128, 10, 15f, (cv, i, t) => BurstPainter.Treasure(cv, t));
        _stars = Book("fx.stars", 128, 128, 8, 16f, (cv, i, t) => BurstPainter.Stars(cv, t));
        _rainbow = Book("fx.rainbow", 128, 128, 8, 16f, (cv, i, t) => BurstPainter.Rainbow(cv, t));

        _key = ArtKit.Register(ArtFamily.Effect, Tex.Single("fx.key", 96, 96, 96f, ParticlePainter.Key));
        _rays = ArtKit.Register(ArtFamily.Effect, Tex.Single("fx.light_rays", 512, 512, ppu, ParticlePainter.Rays));

        var white = Vector3.One;
        var kinds = Enum.GetValues<ParticleKind>();
        _particles = new Sprite[kinds.Length];
        foreach (var k in kinds)
        {
            Action<Canvas> paint = k switch
            {
                ParticleKind.Glow => ParticlePainter.Glow,
                ParticleKind.Spark => ParticlePainter.Spark,
                ParticleKind.Star => ParticlePainter.Star,
                ParticleKind.Ring => ParticlePainter.Ring,
                ParticleKind.Smoke => ParticlePainter.Smoke,
                ParticleKind.Shard => cv => ParticlePainter.Shard(cv, white, sharp: true),
                ParticleKind.IceChip => cv => ParticlePainter.Shard(cv, Rgba.Of(Palette.Ice).AsVector3(), sharp: true),
                ParticleKind.RockChip => cv => ParticlePainter.Shard(cv, Rgba.Of(Palette.Stone).AsVector3(), sharp: false),
                ParticleKind.GlassChip => cv => ParticlePainter.Shard(cv, Rgba.Lighten(Rgba.Of(Palette.Glass).AsVector3(), 0.3f), sharp: true),
                _ => ParticlePainter.Coin,
            };
            _particles[(int)k] = ArtKit.Register(ArtFamily.Particle, Tex.Single($"particle.{k.ToString().ToLowerInvariant()}", 64, 64, 128f, paint));
        }
        var confettiColours = new[] { 0, 2, 3, 4, 5, 7 };
        _confetti = new Sprite[ConfettiCount];
        for (int i = 0; i < ConfettiCount; i++)
        {
            var col = Rgba.Of(Palette.Piece(confettiColours[i / 2])).AsVector3();
            bool round = (i & 1) == 1;
            _confetti[i] = ArtKit.Register(ArtFamily.Particle,
                Tex.Single($"particle.confetti.{i}", round ? 16 : 24, round ? 16 : 14, 160f, cv => ParticlePainter.Confetti(cv, col, round)));
        }
    }

    private static FlipBook Book(string name, int w, int h, int frames, float fps, Action<Canvas, int, float> paint, float ppu = ArtStyle.EffectPixelsPerUnit)
    {
        var sprites = ArtKit.Register(ArtFamily.Effect, Tex.Sheet(name, w, h, frames, ppu, paint));
        var book = new FlipBook(name, sprites, fps);
        All.Add(book);
        return book;
    }

    private static FlipBook Get(ref FlipBook? b)
    {
        ArtKit.EnsureInit();
        return b!;
    }
}
