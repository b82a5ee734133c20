namespace Glintora.Engine.Rendering.Animation;

/// <summary>A method called by name on the animated object's behaviours when playback passes a time.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Parameter = null);
