namespace Glintora.Game.core;

/// <summary>The axes a screen-fitting entry changes, taken in the order of the name.</summary>
public enum Direction
{
    X = 0,
    Y = 1,
    Z = 2,
    XY = 3,
    YZ = 4,
    XZ = 5,
    XYZ = 6,
}
