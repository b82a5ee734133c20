using System.Collections;

namespace Glintora.Engine.Tests.Pooling;

/// <summary>Counts its enables and disables and runs a delayed call and a routine on request.</summary>
public sealed class PoolProbe : Behaviour
{
    public int Enables, Disables, Ticks, Calls;

    public override void OnEnable() => Enables++;
    public override void OnDisable() => Disables++;

    public void Busy()
    {
        Invoke(nameof(Call), 0.05f);
        StartCoroutine(Tick());
    }

    public void Call() => Calls++;

    private IEnumerator Tick()
    {
        while (true) { Ticks++; yield return null; }
    }
}
