using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The effect templates of the level scene's dispatcher, in the art kit's looks: flip-book
/// bursts and sweeps with sparks, sized to the board's cells (the kit draws them for cells of
/// 0.8 units), plus the pointing hand of the free-switch hint and the reshuffle indicator.
/// The templates wait, switched off, under "EffectTemplates".
/// </summary>
internal static class InGameEffects
{
    /// <summary>Cell size the kit's effects are drawn for, in world units.</summary>
    private const float ArtCellSize = 0.8f;

    public static void Build(GameObject boardObj)
    {
        var anims = boardObj.GetComponent<CustomAnimations>();
        var gm = boardObj.GetComponent<GameManager>();
        if (anims == null || gm == null) return;
        float k = gm.size * MathF.Abs(boardObj.Transform.LocalScale.X) / ArtCellSize;

        var root = new GameObject("EffectTemplates");
        root.SetActive(false);
        var t = root.Transform;

        anims.PieceDestroyEffect = Book(t, "Blast", EffectArt.Burst(0), k, Sparks(ParticleKind.Spark, Palette.Piece(0), 10, 1.6f * k));
        anims.blastMaterials = Enumerable.Range(0, Palette.PieceColourCount).Select(c => new EffectMaterial
        {
            frames = EffectArt.Burst(c).Frames.ToArray(),
            framesPerSecond = EffectArt.Burst(c).FramesPerSecond,
            particleColor = Palette.Piece(c),
        }).ToArray();
        anims.PieceDestroyEffects = Enumerable.Range(0, Palette.PieceColourCount).Select(c =>
        {
            var blast = Book(t, "Blast" + c, EffectArt.Burst(c), k, Sparks(ParticleKind.Spark, Palette.Piece(c), 10, 1.6f * k));
            return blast;
        }).ToArray();

        var beam = Color.FromHex("#BFE3FF");
        var (rowLength, columnLength) = SweepLengths(gm.size * MathF.Abs(boardObj.Transform.LocalScale.X));
        var row = Book(t, "RowSweep", EffectArt.RowSweep, k, null);
        row.Transform.LocalScale = new Vector3(rowLength / SweepArtLength, k, 1f);
        Line(new Vector2(rowLength * 0.9f, 0.2f * k), beam, k / (rowLength / SweepArtLength))(row);
        anims.horizontalAnim = row;
        var column = Book(t, "ColumnSweep", EffectArt.ColumnSweep, k, null);
        column.Transform.LocalScale = new Vector3(k, columnLength / SweepArtLength, 1f);
        Line(new Vector2(0.2f * k, columnLength * 0.9f), beam, 1f)(column);
        anims.verticalAnim = column;
        anims.TRBLAnim = Book(t, "SweepTRBL", EffectArt.DiagonalSweepTrbl, k, null);
        anims.TLBRAnim = Book(t, "SweepTLBR", EffectArt.DiagonalSweepTlbr, k, null);
        anims.bombAnim = Book(t, "BombBlast", EffectArt.BombBlast, k, Sparks(ParticleKind.Smoke, Color.FromHex("#FFD9A0"), 14, 2.2f * k));
        anims.rockAnim = Book(t, "RockHit", EffectArt.RockHit, k, Chips(ParticleKind.RockChip, k));
        anims.lockAnim = Book(t, "LockHit", EffectArt.LockHit, k, Chips(ParticleKind.Shard, k, Palette.Metal));
        anims.iceAnim = Book(t, "IceHit", EffectArt.FrostHit, k, Chips(ParticleKind.IceChip, k));
        anims.shadedAnim = Book(t, "GlassHit", EffectArt.GlassHit, k, Chips(ParticleKind.GlassChip, k));
        anims.convertingAnim = Book(t, "Convert", EffectArt.ConvertSparkle, k, Sparks(ParticleKind.Star, Palette.TextGold, 8, 1.2f * k));
        anims.treasureCollectedAnim = Book(t, "TreasureBurst", EffectArt.TreasureBurst, k, Sparks(ParticleKind.Coin, Color.White, 8, 2f * k));
        anims.starAnim = Book(t, "Stars", EffectArt.StarBurst, k, Sparks(ParticleKind.Star, Palette.StarGold, 8, 1.4f * k));
        anims.rainbowAnim = Book(t, "Rainbow", EffectArt.RainbowBurst, k, null);
        anims.FindKeyAnim = Key(t, k);
        anims.noMoreMoves = NoMovesBanner(t);
        anims.HandPower = Hand(k);
        anims.ShuffleRotator = Rotator(boardObj, gm, k);
    }

    /// <summary>A template that plays the flip-book once (and its sparks), then removes itself.</summary>
    private static GameObject Book(Transform parent, string name, FlipBook book, float k, Action<GameObject>? sparks)
    {
        var go = UiParts.Sprite(parent, name, book.Frames[0], Vector3.Zero, Sorts.Effects.Effect);
        go.Transform.LocalScale = new Vector3(k, k, 1f);
        var player = go.AddComponent<FlipBookPlayer>();
        player.frames = book.Frames.ToArray();
        player.framesPerSecond = book.FramesPerSecond;
        sparks?.Invoke(go);
        go.AddComponent<Lifespan>();
        return go;
    }

    /// <summary>A burst of tinted particles flying out every way.</summary>
    private static Action<GameObject> Sparks(ParticleKind kind, Color colour, int count, float speed) => go =>
    {
        var e = UiParts.Particles(go, EffectArt.Particle(kind), Sorts.Effects.Effect.Above(1));
        e.BurstCount = count;
        e.Duration = 0.1f;
        e.StartLifetime = new FloatRange(0.35f, 0.6f);
        e.StartSpeed = new FloatRange(speed * 0.5f, speed);
        e.StartSize = new FloatRange(0.12f, 0.22f);
        e.StartRotation = new FloatRange(0f, 360f);
        e.AngularVelocity = new FloatRange(-180f, 180f);
        e.StartColor = colour;
        e.Drag = 2f;
        e.EndSizeFactor = 0.4f;
    };

    /// <summary>Length of the kit's row and column sweeps, in world units at scale 1.</summary>
    private const float SweepArtLength = 10f;

    /// <summary>Cells a sweep reaches past the board, half at each end.</summary>
    private const float SweepOverhangCells = 1f;

    /// <summary>World lengths of a row and a column sweep: across the level's board, a little past its edges.</summary>
    private static (float row, float column) SweepLengths(float cell)
    {
        var level = FenwaLevelParserXML.currentLevelVo;
        var (columns, rows) = HexGrid.Span((BoardType)level.boardType, Math.Max(1, level.bwidth), Math.Max(1, level.bheight));
        return ((columns + SweepOverhangCells) * cell, (rows + SweepOverhangCells) * cell);
    }

    /// <summary>
    /// Glints strewn along a sweep's line. <paramref name="sizeFactor"/> undoes the sweep's own
    /// stretch, which the emitter applies to its glints' size.
    /// </summary>
    private static Action<GameObject> Line(Vector2 box, Color colour, float sizeFactor) => go =>
    {
        var e = UiParts.Particles(go, EffectArt.Particle(ParticleKind.Star), Sorts.Effects.Effect.Above(1));
        e.BurstCount = 18;
        e.Duration = 0.15f;
        e.StartLifetime = new FloatRange(0.25f, 0.45f);
        e.StartSpeed = new FloatRange(0.1f, 0.5f);
        e.StartSize = new FloatRange(0.1f * sizeFactor, 0.2f * sizeFactor);
        e.StartColor = colour;
        e.ShapeSize = box;
        e.EndSizeFactor = 0.2f;
    };

    /// <summary>Chips of a broken blocker falling away.</summary>
    private static Action<GameObject> Chips(ParticleKind kind, float k, Color? tint = null) => go =>
    {
        var e = UiParts.Particles(go, EffectArt.Particle(kind), Sorts.Effects.Effect.Above(1));
        e.BurstCount = 7;
        e.Duration = 0.1f;
        e.StartLifetime = new FloatRange(0.45f, 0.7f);
        e.StartSpeed = new FloatRange(0.8f * k, 1.8f * k);
        e.Direction = 90f;
        e.SpreadAngle = 160f;
        e.Gravity = 6f * k;
        e.StartSize = new FloatRange(0.12f, 0.2f);
        e.StartRotation = new FloatRange(0f, 360f);
        e.AngularVelocity = new FloatRange(-360f, 360f);
        e.StartColor = tint ?? Color.White;
        e.FadeOut = true;
    };

    /// <summary>The key of a broken frost block, with a short glittering trail; the dispatcher removes it.</summary>
    private static GameObject Key(Transform parent, float k)
    {
        var go = UiParts.Sprite(parent, "Key", EffectArt.Key, Vector3.Zero, Sorts.Effects.Key);
        go.Transform.LocalScale = new Vector3(0.6f * k, 0.6f * k, 1f);
        var e = UiParts.Particles(go, EffectArt.Particle(ParticleKind.Glow), Sorts.Effects.Key.Above(-1));
        e.BurstCount = 0;
        e.RatePerSecond = 30f;
        e.Duration = 1f;
        e.StartLifetime = 0.3f;
        e.StartSpeed = 0.2f;
        e.StartSize = new FloatRange(0.1f, 0.18f);
        e.StartColor = Palette.Gold;
        return go;
    }

    /// <summary>The no-more-moves banner: pops in over the board while the board is reshuffled.</summary>
    private static GameObject NoMovesBanner(Transform parent)
    {
        var go = UiParts.Sprite(parent, "NoMoreMoves", UiArt.Banner(3), new Vector3(0f, 0.4f, -25f), Sorts.Effects.Banner);
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        UiParts.Text(go.Transform, "Words", "No more moves", Vector3.Zero, Sorts.Effects.Banner.Above(1), TextStyles.Banner.WithSize(0.56f));
        var e = UiParts.Particles(go, EffectArt.Particle(ParticleKind.Star), Sorts.Effects.Banner.Above(2));
        e.BurstCount = 12;
        e.RatePerSecond = 6f;
        e.Duration = 2f;
        e.StartLifetime = new FloatRange(0.6f, 1f);
        e.StartSpeed = new FloatRange(0.3f, 0.9f);
        e.StartSize = new FloatRange(0.15f, 0.3f);
        e.StartColor = Palette.TextGold;
        e.ShapeSize = new Vector2(5.5f, 1.4f);
        go.AddComponent<NoMoreMoves>();
        go.AddComponent<Lifespan>();
        return go;
    }

    /// <summary>The pointing hand, at rest out of sight; its finger sits 2 units down-left of its picture's object.</summary>
    private static GameObject Hand(float k)
    {
        var go = new GameObject("HandPower");
        go.Transform.Position = new Vector3(0f, -40f, -40f);
        var picture = UiParts.Sprite(go.Transform, "Hand", PieceArt.HintHand, new Vector3(2f + 0.25f * k, 2f - 0.3f * k, 0f), Sorts.Effects.Key);
        picture.Transform.LocalScale = new Vector3(k, k, 1f);
        return go;
    }

    /// <summary>A turning wheel of light over the board, shown by the board while it reshuffles.</summary>
    private static GameObject Rotator(GameObject boardObj, GameManager gm, float k)
    {
        var go = new GameObject("ShuffleRotator");
        var c = boardObj.Transform.Position;
        go.Transform.Position = new Vector3(c.X, c.Y, -60f);
        float s = 0.9f * k;
        go.Transform.LocalScale = new Vector3(s, s, 1f);
        UiParts.Draw(go, EffectArt.LightRays, Sorts.Effects.Rotator).Color = new Color(1f, 1f, 1f, 0.55f);
        go.AddComponent<SpinningIndicator>();
        go.SetActive(false);
        return go;
    }
}
