using System.Collections;
using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The board's effect dispatcher: effects by kind at a cell.</summary>
public sealed class CustomAnimations : Behaviour
{
    private static CustomAnimations? _instance;

    public GameObject? ShuffleRotator;
    public GameObject? HandPower;

    public static CustomAnimations? Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = FindObjectOfType<CustomAnimations>();
            return _instance;
        }
    }

    public override void Awake() => _instance = this;

    public void doAnim(animType animType, int x, int y, int slotNum) { }

    public void doAnim(animType animType, int[] arrayRef, int slotNum) => doAnim(animType, arrayRef[0], arrayRef[1], slotNum);

    /// <summary>The free switch's hand hint from one piece position to the other (world positions).</summary>
    public IEnumerator HandAnimSwitchFree(Vector3 from, Vector3 to)
    {
        yield break;
    }
}
