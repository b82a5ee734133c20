namespace Glintora.Game;

/// <summary>The rescue cell, glass-like without a counter. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class bearRescue : PlaceholderPanel
{
}
