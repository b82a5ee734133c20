namespace Glintora.Game.core;

/// <summary>Which part of an object's placement a screen-fitting entry changes.</summary>
public enum TransformProperty
{
    POSITION = 0,
    ROTATION = 1,
    SCALE = 2,
}
