namespace Glintora.Game.panels;

/// <summary>The exit of a portal: pieces arrive only from its entrance and fall on from here.</summary>
public sealed class PortalB : PortalEnd
{
    public override bool allowsGravity(BoardPanel bp) => false;
    public override bool isStealable(BoardPanel bp) => true;
    public override bool isSolid(BoardPanel bp) => false;
}
