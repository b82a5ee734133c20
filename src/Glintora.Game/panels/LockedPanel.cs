namespace Glintora.Game;

/// <summary>A lock on a piece. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class LockedPanel : PlaceholderPanel
{
}
