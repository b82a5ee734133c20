namespace Glintora.Engine.Tweening;

/// <summary>Which axes a tween writes; the others keep whatever they hold.</summary>
[Flags]
internal enum AxisMask
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
