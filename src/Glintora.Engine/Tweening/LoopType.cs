namespace Glintora.Engine.Tweening;

/// <summary>What a tween does at its end: stop, start over, or run back (forth and back without end).</summary>
public enum LoopType { None, Loop, PingPong }
