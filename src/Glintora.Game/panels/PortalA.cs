namespace Glintora.Game;

/// <summary>The entrance of a portal pair. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class PortalA : PlaceholderPanel
{
}
