namespace Glintora.Engine.Tweening;

/// <summary>A started tween: whether it still runs (waiting out its delay counts), and a way to stop it.</summary>
public sealed class TweenHandle
{
    private readonly TweenState? _state;

    internal TweenHandle(TweenState? state) { _state = state; }

    /// <summary>A handle of a tween that never started (no target, or a destroyed one).</summary>
    internal static readonly TweenHandle None = new(null);

    public bool IsRunning => _state != null && !_state.Done;

    /// <summary>The value of the "name" key, if any.</summary>
    public string? Name => _state?.Name;

    public GameObject? Target => _state?.Target;

    /// <summary>Stops where it stands; no completion callback.</summary>
    public void Stop() => _state?.Kill();
}
