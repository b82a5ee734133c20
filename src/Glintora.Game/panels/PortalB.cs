namespace Glintora.Game;

/// <summary>The exit of a portal pair. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class PortalB : PlaceholderPanel
{
}
