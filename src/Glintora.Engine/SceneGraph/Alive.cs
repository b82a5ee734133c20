using System.Diagnostics.CodeAnalysis;

namespace Glintora.Engine.SceneGraph;

/// <summary>The alive test: null and destroyed objects both answer false.</summary>
public static class Alive
{
    public static bool IsAlive([NotNullWhen(true)] this GameObject? obj) => obj != null && !obj.IsDestroyed;
    public static bool IsAlive([NotNullWhen(true)] this Component? c) => c != null && !c.IsDestroyed;
    public static bool IsAlive([NotNullWhen(true)] this Transform? t) => t != null && !t.GameObject.IsDestroyed;
}
