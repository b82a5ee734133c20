namespace Glintora.Game.pieces;

/// <summary>The timer bomb. Filled in by the specials work; until then a plain type.</summary>
public sealed class TimerBombPiece : PlaceholderPiece
{
    /// <summary>Stops every timer bomb count; cleared when a level starts.</summary>
    public static bool TimerStop;
    static TimerBombPiece() => StaticState.Register(typeof(TimerBombPiece), level: () => TimerStop = false);
}
