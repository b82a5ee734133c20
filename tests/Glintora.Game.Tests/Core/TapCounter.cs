
namespace Glintora.Game.Tests.Core;

/// <summary>Counts taps on its collider.</summary>
internal sealed class TapCounter : Behaviour
{
    public static int Taps;

    public override void Awake() => Taps = 0;

    public override void OnPointerTap() => Taps++;
}
