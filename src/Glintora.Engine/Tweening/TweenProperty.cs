namespace Glintora.Engine.Tweening;

/// <summary>The transform value a tween drives.</summary>
internal enum TweenProperty { Position, Scale, Rotation }
