using System.Numerics;
using Glintora.Engine;

namespace Glintora;

/// <summary>A small scene that shows the engine running until the game's own first scene exists.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        cam.Transform.Position = new Vector3(0, 0, -10);
    }
}
