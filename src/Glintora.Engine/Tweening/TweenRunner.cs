namespace Glintora.Engine;

/// <summary>Advances every running tween once a frame (step 5). Filled in by the tweening module.</summary>
internal static partial class TweenRunner
{
    internal static void Step() { }
    internal static void Reset() { }
}
