namespace Glintora.Game.pieces;

/// <summary>The climbing character. Filled in by the specials work; until then a plain type.</summary>
public sealed class Zund_charpiece : PlaceholderPiece
{
    /// <summary>A swap has been made; the character climbs at the next settle.</summary>
    public static bool switchChar;
    /// <summary>A character may still fail the level; the end sequence waits 0.3 s while set, 1 s once cleared.</summary>
    public static bool Charcheckgotofail = true;
    static Zund_charpiece() => StaticState.Register(typeof(Zund_charpiece), level: () => switchChar = false);
}
