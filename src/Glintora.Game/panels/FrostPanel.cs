namespace Glintora.Game;

/// <summary>Ice that freezes the piece under it. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class FrostPanel : PlaceholderPanel
{
}
