namespace Glintora.Engine.Tweening;

/// <summary>The type a value tween runs over (kept in a Vector4: x, y, z, w = r, g, b, a for colours).</summary>
internal enum ValueKind { Float, Vector2, Vector3, Color }
