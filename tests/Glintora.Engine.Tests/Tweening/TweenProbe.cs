
/*
 * Keeps two lists in arrival order, call texts and plain floats; an entry such as Done@15 also
 * tells on which frame the call came.
 */
namespace Glintora.Engine.Tests.Tweening;

/// <summary>Receives callbacks sent by method name and records them.</summary>
public sealed class TweenProbe : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<float> Values = new();

    public void Done() => Calls.Add($"Done@{Time.frameCount}");
    public void DoneWith(string arg) => Calls.Add($"DoneWith:{arg}");
    public void Began() => Calls.Add($"Began@{Time.frameCount}");
    public void OnValue(float v) => Values.Add(v);
}
