namespace Glintora.Game.level;

/// <summary>
/// The one place that fixes what a digit of a board row means. The level reader counts
/// blockers by these codes and the board's layout builder picks its panel and piece types by
/// them, so both must read the same table: add a type here, never by position elsewhere.
/// </summary>
public static class TypeCodes
{
    // ---- panel codes (the `panels` digits of a row) ----
    public const int BasicPanel = 0;
    /// <summary>A hole: no cell, no frame.</summary>
    public const int EmptyPanel = 1;
    public const int FrostPanel = 2;
    public const int LockedPanel = 3;
    public const int RockPanel = 4;
    /// <summary>Glass.</summary>
    public const int ShadedPanel = 5;
    /// <summary>Portal entrance.</summary>
    public const int PortalA = 6;
    /// <summary>Portal exit.</summary>
    public const int PortalB = 7;
    /// <summary>Dummy frost: the animal to rescue.</summary>
    public const int dummyFrostPanel = 8;
    /// <summary>Rescue cell. Never a row's first digit: there a 9 marks an animal-rescue level.</summary>
    public const int bearRescue = 9;
    /// <summary>Panel templates sit after the last code a level digit can reach.</summary>
    public const int aTemplate2 = 10;

    /// <summary>Panel types by code. Entries from <see cref="aTemplate2"/> on are never named by a level.</summary>
    public static readonly IReadOnlyList<Type> PanelTypes = new[]
    {
        typeof(BasicPanel), typeof(EmptyPanel), typeof(FrostPanel), typeof(LockedPanel), typeof(RockPanel),
        typeof(ShadedPanel), typeof(PortalA), typeof(PortalB), typeof(dummyFrostPanel), typeof(bearRescue),
        typeof(aTemplate2),
    };

    /// <summary>Panel codes a level may use: 0 to 9.</summary>
    public const int LevelPanelCodeCount = 10;

    // ---- piece codes (the `piecpowerary` digits of a row) ----
    /// <summary>No piece of its own: the cell keeps its random normal piece.</summary>
    public const int NoPiece = 0;
    public const int NormalPiece = 0;
    public const int HorizontalPiece = 1;
    public const int VerticalPiece = 2;
    public const int BombPiece = 3;
    /// <summary>Colour bomb.</summary>
    public const int SpecialFive = 4;
    public const int SpecialSix = 5;
    public const int TreasurePiece = 6;
    /// <summary>Climbing character.</summary>
    public const int Zund_charpiece = 7;
    public const int TimerBombPiece = 8;
    /// <summary>The piece template sits after the last code a level digit can reach.</summary>
    public const int aTemplate1 = 9;

    /// <summary>Piece types by code (type 0, the normal piece, is what code 0 leaves in place).</summary>
    public static readonly IReadOnlyList<Type> PieceTypes = new[]
    {
        typeof(NormalPiece), typeof(HorizontalPiece), typeof(VerticalPiece), typeof(BombPiece), typeof(SpecialFive),
        typeof(SpecialSix), typeof(TreasurePiece), typeof(Zund_charpiece), typeof(TimerBombPiece), typeof(aTemplate1),
    };

    /// <summary>Piece codes a level may use: 0 to 8 (9 would name the template).</summary>
    public const int LevelPieceCodeCount = 9;

    // ---- board shapes (a level's `boardtype`) ----
    public const int SquareBoard = (int)BoardType.Square;
    public const int HexagonBoard = (int)BoardType.Hexagon;

    // ---- falling directions (a level's `gravity`), as the board's Gravity names them ----
    public const int GravityUp = (int)Gravity.UP;
    public const int GravityDown = (int)Gravity.DOWN;
    public const int GravityLeft = (int)Gravity.LEFT;
    public const int GravityRight = (int)Gravity.RIGHT;

    public static bool IsGravity(int code) => code is GravityUp or GravityDown or GravityLeft or GravityRight;

    public static bool IsLevelPanelCode(int code) => code >= 0 && code < LevelPanelCodeCount;
    public static bool IsLevelPieceCode(int code) => code >= 0 && code < LevelPieceCodeCount;
    public static bool IsBoardType(int code) => code == SquareBoard || code == HexagonBoard;
}
