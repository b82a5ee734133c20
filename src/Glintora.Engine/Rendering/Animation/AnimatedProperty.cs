namespace Glintora.Engine.Rendering.Animation;

/// <summary>
/// What a clip's curve writes on its target object: a part of the local placement, the colour
/// (alpha or a channel) of every renderer on the object, or whether the object is active.
/// </summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Local z rotation in degrees.</summary>
    Rotation,
    Alpha, ColorR, ColorG, ColorB,
    /// <summary>The object is active while the value is at least 0.5.</summary>
    Active,
}
