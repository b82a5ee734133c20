namespace Glintora.Game;

/// <summary>The horizontal stripe: its power clears a row. Filled in by the specials work; until then a plain type.</summary>
public sealed class HorizontalPiece : PlaceholderPiece
{
    public static HorizontalPiece? mee;

    public override void Awake() => mee = this;
}
