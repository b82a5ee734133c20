namespace Glintora.Game;

/// <summary>A cell of stone. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class RockPanel : PlaceholderPanel
{
}
