using System.Numerics;

namespace Glintora.Game.board;

/// <summary>The input component of a panel object: taps reach the panel type, also while a pop-up is open.</summary>
public sealed class PanelTracker : Behaviour
{
    public int[] arrayRef = { 0, 0 };

    public GameManager? gm => QorvUtils.gm;
    public int x => arrayRef[0];
    public int y => arrayRef[1];

    public override void OnEnable()
    {
        var collider = GetComponent<BoxCollider2D>() ?? GameObject.AddComponent<BoxCollider2D>();
        var m = gm;
        if (m.IsAlive())
        {
            if (m.boardType == BoardType.Hexagon) QorvUtils.autoScaleHexagon(GameObject);
            else QorvUtils.autoScale(GameObject);
        }
        collider.Offset = Vector2.Zero;
    }

    public override void OnPointerTap() => QorvRelay.onPanelClick(x, y);
}
