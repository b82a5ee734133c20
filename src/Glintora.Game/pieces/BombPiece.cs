namespace Glintora.Game;

/// <summary>The bomb: its power blasts the cells round it. Filled in by the specials work; until then a plain type.</summary>
public sealed class BombPiece : PlaceholderPiece
{
    public static BombPiece? mee;

    public override void Awake() => mee = this;
}
