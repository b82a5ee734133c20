
namespace Glintora.Game.board;

/// <summary>The no-more-moves banner: pops in to twice its size when it appears (a new copy or one from the pool).</summary>
public sealed class NoMoreMoves : Behaviour
{
    public override void OnEnable()
    {
        var s = Transform.LocalScale;
        Tween.ScaleTo(GameObject, Tween.Hash("x", s.X * 2f, "y", s.Y * 2f, "time", 0.5f, "easetype", Ease.EaseOutBounce));
    }
}
