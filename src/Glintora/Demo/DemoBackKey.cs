using Glintora.Engine;

namespace Glintora;

/// <summary>Escape (the back key) leaves the demo.</summary>
public sealed class DemoBackKey : Behaviour
{
    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
    }
}
