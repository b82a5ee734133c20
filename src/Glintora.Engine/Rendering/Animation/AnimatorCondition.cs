namespace Glintora.Engine.Rendering.Animation;

/// <summary>One parameter test of a transition.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
