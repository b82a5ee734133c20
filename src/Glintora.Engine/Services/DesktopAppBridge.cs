namespace Glintora.Engine.Services;

/// <summary>
/// The desktop has no native part: calls are recorded and answered with null, a scripted answer
/// or a desktop handler the game registers (a dialog in the window standing in for a native
/// one); the toast call shows its text through the overlay.
/// </summary>
public sealed class DesktopAppBridge : IAppBridge
{
    /// <summary>The native call that shows a short message.</summary>
    public const string ToastMethod = "showGameMsg";

    private readonly Dictionary<(string, string), string?> _answers = new();
    private readonly Dictionary<(string, string), Func<string[], string?>> _handlers = new();

    public List<AppBridgeCall> Calls { get; } = new();

    /// <summary>Scripts the answer of one method (tests; later desktop integrations).</summary>
    public void SetAnswer(string className, string method, string? answer) => _answers[(className, method)] = answer;

    /// <summary>Answers one method with desktop code; a scripted answer for the same method wins.</summary>
    public void Handle(string className, string method, Func<string[], string?> handler) => _handlers[(className, method)] = handler;

    public string? CallStatic(string className, string method, params string[] args)
    {
        args ??= Array.Empty<string>();
        Calls.Add(new AppBridgeCall(className, method, (string[])args.Clone()));
        // Arguments are not logged: some carry codes the player must not read in a log.
        Log.Debug($"App bridge: {className}.{method}");
        if (method == ToastMethod && args.Length > 0 && !string.IsNullOrEmpty(args[0])) Overlay.Toast(args[0]);
        if (_answers.TryGetValue((className, method), out var answer)) return answer;
        return _handlers.TryGetValue((className, method), out var handler) ? handler((string[])args.Clone()) : null;
    }
}
