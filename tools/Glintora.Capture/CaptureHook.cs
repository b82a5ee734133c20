namespace Glintora.Capture;

/// <summary>
/// A named setup step offered as a command-line option ("--NAME VALUE"). It runs after the
/// engine starts and before the scene loads: it can prepare game state, register a scene or
/// point <see cref="CaptureOptions.Scene"/> elsewhere.
/// </summary>
public sealed record CaptureHook(string Name, string? ValueName, string Help, Action<CaptureOptions, string> Run);
