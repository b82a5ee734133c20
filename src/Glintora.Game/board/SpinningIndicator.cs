
namespace Glintora.Game.board;

/// <summary>Turns its object steadily while it is shown (the reshuffle indicator).</summary>
public sealed class SpinningIndicator : Behaviour
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float degreesPerSecond = -90f;

    public override void Update() => Transform.LocalRotation += degreesPerSecond * Time.deltaTime;
}
