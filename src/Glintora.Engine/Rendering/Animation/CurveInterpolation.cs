namespace Glintora.Engine.Rendering.Animation;

/// <summary>How a curve goes from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line between keys.</summary>
    Linear,
    /// <summary>Holds each key's value until the next key.</summary>
    Stepped,
    /// <summary>Eases out of each key and into the next (flat at every key).</summary>
    Smooth,
}
