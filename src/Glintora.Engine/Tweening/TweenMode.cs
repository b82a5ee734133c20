namespace Glintora.Engine.Tweening;

/// <summary>To a value, by an amount, or from a value back to the current one.</summary>
internal enum TweenMode { To, By, From }
