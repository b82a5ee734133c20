/*
 * Plain mutable state that the emitter copies out, steps and writes back until Age reaches Life.
 */
using System.Numerics;

namespace Glintora.Engine.Rendering.Particles;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age, Life;
    public float Size;
    public float Rotation, AngularVelocity;
    public Color Color;
}
