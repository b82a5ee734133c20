using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// Spawning and returning board objects by pool name. Copies are named after their template
/// plus three digits, which the goal fly-off relies on.
/// </summary>
internal static class BoardPools
{
    private static int _serial;

    public static GameObject Spawn(string pool, GameObject template, Vector3 position, Transform? parent)
    {
        _serial = (_serial + 1) % 1000;
        return Objects.InstantiateNamed(template, template.Name + _serial.ToString("000"), parent, position);
    }

    public static void Despawn(string pool, GameObject obj) => Objects.Destroy(obj);
}
