using System.Collections;

namespace Glintora.Bench;

/// <summary>A behaviour whose routine wakes every frame, as the board's polling routines do.</summary>
public sealed class Ticker : Behaviour
{
    public int Ticks;

    public override void Start() => StartCoroutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }
}
