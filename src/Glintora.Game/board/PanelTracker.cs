using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The input component of a panel object: taps reach the panel type.</summary>
public sealed class PanelTracker : Behaviour
{
    public int[] arrayRef = { 0, 0 };

    public GameManager? gm => QorvUtils.gm;
    public int x => arrayRef[0];
    public int y => arrayRef[1];
}
