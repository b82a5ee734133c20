using System.Numerics;

namespace Glintora.Game.Tests.Core;

/// <summary>Builds a one-off scene on the host: objects made inside wake together, as a scene's do.</summary>
internal static class FitScene
{
    public static void Build(HeadlessHost host, Action build)
    {
        SceneManager.Register("FitTest", build);
        host.LoadScene("FitTest");
    }

    /// <summary>A main camera of orthographic size 6.4 at (x, y); a positive aspect fixes its aspect ratio.</summary>
    public static Camera MainCamera(float aspect = 0f, float x = 0f, float y = 0f)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(x, y, -10f);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        cam.AspectOverride = aspect;
        return cam;
    }

    public static GameObject Thing(string name, Vector3 position, Vector3? scale = null, float rotation = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale ?? Vector3.One;
        go.Transform.LocalRotation = rotation;
        return go;
    }
}
