
namespace Glintora.Game.core;

/// <summary>One object to fit to the screen: which property, which axes and its correction.</summary>
public sealed class ObjectCustom
{
    public GameObject? MainObject;
    public TransformProperty transformPropery;
    public Direction direction;

    /// <summary>Subtracted from the factor for this entry: a component v becomes v × (factor − Multiply).</summary>
    public float Multiply;
}
