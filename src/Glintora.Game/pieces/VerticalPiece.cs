namespace Glintora.Game;

/// <summary>The vertical stripe: its power clears a column. Filled in by the specials work; until then a plain type.</summary>
public sealed class VerticalPiece : PlaceholderPiece
{
    public static VerticalPiece? mee;

    public override void Awake() => mee = this;
}
