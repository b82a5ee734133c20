using System.Numerics;

namespace Glintora.Capture;

public enum PointerActionKind { Tap, Drag }

/// <summary>
/// One scripted gesture. Points are target pixels with the origin at the top-left (as a
/// screenshot shows them); <see cref="Time"/> is seconds after the scene loaded.
/// </summary>
public readonly record struct PointerAction(PointerActionKind Kind, Vector2 From, Vector2 To, float Time);
