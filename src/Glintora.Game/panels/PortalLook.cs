using System.Numerics;

namespace Glintora.Game.panels;

/// <summary>
/// Both portal ends show their picture turned half round the vertical axis (mirrored left to
/// right). It stays behind the piece: at the piece's own depth a piece passing through could
/// be drawn under the ring.
/// </summary>
internal static class PortalLook
{
    public static void Turn(BoardPanel bp)
    {
        var back = bp.backPanel;
        if (back == null) return;
        var s = back.Transform.LocalScale;
        back.Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
    }
}
