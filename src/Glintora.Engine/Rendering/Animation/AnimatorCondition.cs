namespace Glintora.Engine;

/// <summary>One parameter test of a transition.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
