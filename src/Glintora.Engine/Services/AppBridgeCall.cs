namespace Glintora.Engine.Services;

/// <summary>One call made through the app bridge (kept by the desktop stand-in for tests).</summary>
public sealed record AppBridgeCall(string ClassName, string Method, string[] Args);
