namespace Glintora.Engine.Rendering.Animation;

/// <summary>
/// One animated property of a clip. <see cref="Path"/> names the target: "" is the animated object
/// itself, "Child" a direct child and "Child/Grandchild" a path below it.
/// </summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
