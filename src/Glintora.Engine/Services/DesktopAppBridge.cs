namespace Glintora.Engine.Services;

/// <summary>
/// The desktop has no native part: calls are recorded and answered with null (or a scripted
/// answer), except the toast call, which shows its text through the overlay.
/// </summary>
public sealed class DesktopAppBridge : IAppBridge
{
    /// <summary>The native call that shows a short message.</summary>
    public const string ToastMethod = "showGameMsg";

    private readonly Dictionary<(string, string), string?> _answers = new();

    public List<AppBridgeCall> Calls { get; } = new();

    /// <summary>Scripts the answer of one method (tests; later desktop integrations).</summary>
    public void SetAnswer(string className, string method, string? answer) => _answers[(className, method)] = answer;

    public string? CallStatic(string className, string method, params string[] args)
    {
        args ??= Array.Empty<string>();
        Calls.Add(new AppBridgeCall(className, method, (string[])args.Clone()));
        // Arguments are not logged: some carry codes the player must not read in a log.
        Log.Debug($"App bridge: {className}.{method}");
        if (method == ToastMethod && args.Length > 0 && !string.IsNullOrEmpty(args[0])) Overlay.Toast(args[0]);
        return _answers.TryGetValue((className, method), out var answer) ? answer : null;
    }
}
