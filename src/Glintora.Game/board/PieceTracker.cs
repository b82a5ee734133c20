using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The input component of a piece object: touches on the piece become moves and taps.</summary>
public sealed class PieceTracker : Behaviour
{
    public static bool isBeingDragged;
    public static int[]? dragOrigin;
    public static bool ZundarCharswitch;
    public static bool inpowerupmode;

    /// <summary>The piece's cell {x, y}; the cell keeps it up to date whenever it moves the piece.</summary>
    public int[] arrayRef = { 0, 0 };
    public bool isStabilized;
    public int Counter = -100;
    public Board? _boardd;

    public GameManager? gm => QorvUtils.gm;
}
