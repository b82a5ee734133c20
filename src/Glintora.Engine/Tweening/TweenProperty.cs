namespace Glintora.Engine;

/// <summary>The transform value a tween drives.</summary>
internal enum TweenProperty { Position, Scale, Rotation }
