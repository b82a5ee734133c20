using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The "+score" label of a cell.</summary>
public sealed class HUDPopUp : Behaviour
{
    public Vector3 showSize = Vector3.One;
    public Vector3 hideSize = Vector3.Zero;
}
