namespace Glintora.Engine.Storage;

/// <summary>One stored value with its type. Arrays are never shared with callers.</summary>
internal readonly record struct PrefsEntry(PrefsKind Kind, int Int = 0, float Float = 0f, string? Text = null, int[]? Ints = null);
