namespace Glintora.Game;

/// <summary>The glass to break. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class ShadedPanel : PlaceholderPanel
{
}
