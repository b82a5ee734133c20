namespace Glintora.Game;

/// <summary>The colour bomb. Filled in by the specials work; until then a plain type.</summary>
public sealed class SpecialFive : PlaceholderPiece
{
    public static SpecialFive? mee;
    /// <summary>A colour-bomb sequence runs; the board must not be taken as settled by the goal checks.</summary>
    public static bool BoardShouldNotStable;

    public override void Awake() => mee = this;
}
