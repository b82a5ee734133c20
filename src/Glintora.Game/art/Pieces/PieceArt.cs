using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>
/// Looks of the pieces. Every piece sprite is one world unit square (128 px at 128 px a unit) with
/// its pivot at the centre; the silhouette fills about 0.85 of it, leaving room for the shadow.
/// Colour indexes are 0 to 8; an index outside a set is logged and shown as the set's first look.
/// </summary>
public static class PieceArt
{
    /// <summary>Normal-piece look indexes of the merge goal: the item, the grown item and the collected item.</summary>
    public const int MergeItem = 9, MergeGrown = 10, MergeCollected = 11;

    /// <summary>Looks of the normal piece: colours 0 to 8 and the three merge looks.</summary>
    public const int NormalLookCount = 12;

    /// <summary>The climbing character comes in colours 0 to 3.</summary>
    public const int ClimberColourCount = 4;

    /// <summary>World size of every piece sprite (units, square).</summary>
    public const float WorldSize = 1f;

    /// <summary>
    /// Where the timer bomb's count goes: the centre of its light plate, in the sprite's local units
    /// (pivot at the centre), and the plate's diameter. The count is drawn as text
    /// (<see cref="TextStyles.TimerCount"/>) by a text child of the piece.
    /// </summary>
    public static readonly Vector2 TimerCountCentre = CharacterPainter.PlateCentre * (WorldSize / 2f);
    public const float TimerPlateDiameter = CharacterPainter.PlateRadius * WorldSize;

    /// <summary>The hint hand's fingertip is its pivot; its sprite is 1.4 units square.</summary>
    public const float HandWorldSize = 1.4f;

    private static Sprite[] _normal = Array.Empty<Sprite>();
    private static Sprite[] _hStripe = Array.Empty<Sprite>();
    private static Sprite[] _vStripe = Array.Empty<Sprite>();
    private static Sprite[] _bomb = Array.Empty<Sprite>();
    private static Sprite[] _timer = Array.Empty<Sprite>();
    private static Sprite[] _climber = Array.Empty<Sprite>();
    private static Sprite? _colourBomb, _six, _treasure, _treasureExit, _selection, _hand;
    static PieceArt() => StaticState.Keep(typeof(PieceArt), "painted once by the art kit");

    /// <summary>The normal piece's look by `skin` index: 0..8 colours, 9 merge item, 10 grown item, 11 collected item.</summary>
    public static Sprite Normal(int look) => Pick(ref _normal, look, "normal");

    /// <summary>The striped piece that clears its row (horizontal bands, arrows left and right).</summary>
    public static Sprite HorizontalStripe(int colour) => Pick(ref _hStripe, colour, "horizontal stripe");

    /// <summary>The striped piece that clears its column (vertical bands, arrows up and down).</summary>
    public static Sprite VerticalStripe(int colour) => Pick(ref _vStripe, colour, "vertical stripe");

    /// <summary>The bomb of a colour: the piece in front of a spiked burst.</summary>
    public static Sprite Bomb(int colour) => Pick(ref _bomb, colour, "bomb");

    /// <summary>The timer bomb of a colour; its count is drawn as text at <see cref="TimerCountCentre"/>.</summary>
    public static Sprite TimerBomb(int colour) => Pick(ref _timer, colour, "timer bomb");

    /// <summary>The climbing character of a colour 0..3.</summary>
    public static Sprite Climber(int colour) => Pick(ref _climber, colour, "climber");

    /// <summary>The colour bomb (one look for every colour).</summary>
    public static Sprite ColourBomb { get { ArtKit.EnsureInit(); return _colourBomb!; } }

    /// <summary>The six piece (always colour 0).</summary>
    public static Sprite SixPiece { get { ArtKit.EnsureInit(); return _six!; } }

    /// <summary>The treasure chest; also the treasure goal's icon.</summary>
    public static Sprite Treasure { get { ArtKit.EnsureInit(); return _treasure!; } }

    /// <summary>The mark under a treasure exit cell, an arrow pointing down and out of the board.</summary>
    public static Sprite TreasureExit { get { ArtKit.EnsureInit(); return _treasureExit!; } }

    /// <summary>The glowing frame shown round the touched piece (one unit, fits a cell).</summary>
    public static Sprite SelectionMarker { get { ArtKit.EnsureInit(); return _selection!; } }

    /// <summary>The hint hand; its pivot is the fingertip.</summary>
    public static Sprite HintHand { get { ArtKit.EnsureInit(); return _hand!; } }

    /// <summary>Look lists in `skin` order (index = colour), for the piece types' skin lists.</summary>
    public static IReadOnlyList<Sprite> NormalLooks => Set(ref _normal);
    public static IReadOnlyList<Sprite> HorizontalStripeLooks => Set(ref _hStripe);
    public static IReadOnlyList<Sprite> VerticalStripeLooks => Set(ref _vStripe);
    public static IReadOnlyList<Sprite> BombLooks => Set(ref _bomb);
    public static IReadOnlyList<Sprite> TimerBombLooks => Set(ref _timer);
    public static IReadOnlyList<Sprite> ClimberLooks => Set(ref _climber);

    internal static void Build()
    {
        int n = Palette.PieceColourCount;
        _normal = new Sprite[NormalLookCount];
        for (int c = 0; c < n; c++)
        {
            int colour = c;
            _normal[c] = Reg($"piece.normal.{c}", cv => NormalPainter.Paint(cv, colour));
        }
        _normal[MergeItem] = Reg("piece.normal.9", cv => TreasurePainter.Fruit(cv, 0));
        _normal[MergeGrown] = Reg("piece.normal.10", cv => TreasurePainter.Fruit(cv, 1));
        _normal[MergeCollected] = Reg("piece.normal.11", cv => TreasurePainter.Fruit(cv, 2));
        _hStripe = PerColour(n, "piece.stripe_row", (cv, c) => SpecialPainter.Stripe(cv, c, clearsRow: true));
        _vStripe = PerColour(n, "piece.stripe_column", (cv, c) => SpecialPainter.Stripe(cv, c, clearsRow: false));
        _bomb = PerColour(n, "piece.bomb", SpecialPainter.Bomb);
        _timer = PerColour(n, "piece.timer", CharacterPainter.Timer);
        _climber = PerColour(ClimberColourCount, "piece.climber", CharacterPainter.Climber);
        _colourBomb = Reg("piece.colour_bomb", SpecialPainter.ColourBomb);
        _six = Reg("piece.six", SpecialPainter.Six);
        _treasure = Reg("piece.treasure", TreasurePainter.Chest);
        _treasureExit = Reg("piece.treasure_exit", TreasurePainter.ExitMarker);
        FoxArt.Build();
        _selection = Reg("piece.selection", MarkerPainter.Selection);
        const int handPx = 180;
        var tip = new Vector2((MarkerPainter.HandTip.X + 1f) / 2f, (MarkerPainter.HandTip.Y + 1f) / 2f);
        _hand = ArtKit.Register(ArtFamily.Piece, Tex.Single("piece.hint_hand", handPx, handPx, handPx / HandWorldSize, MarkerPainter.Hand, tip));
    }

    private static Sprite[] PerColour(int count, string name, Action<Canvas, int> paint)
    {
        var set = new Sprite[count];
        for (int c = 0; c < count; c++)
        {
            int colour = c;
            set[c] = Reg($"{name}.{c}", cv => paint(cv, colour));
        }
        return set;
    }

    private static Sprite Reg(string name, Action<Canvas> paint)
        => ArtKit.Register(ArtFamily.Piece, Tex.Single(name, ArtStyle.PiecePixels, ArtStyle.PiecePixels, ArtStyle.PiecePixelsPerUnit, paint));

    private static IReadOnlyList<Sprite> Set(ref Sprite[] set)
    {
        ArtKit.EnsureInit();
        return set;
    }

    private static Sprite Pick(ref Sprite[] set, int index, string what)
    {
        ArtKit.EnsureInit();
        if ((uint)index < (uint)set.Length) return set[index];
        Log.Warning($"PieceArt: no {what} look {index}");
        return set[0];
    }
}
