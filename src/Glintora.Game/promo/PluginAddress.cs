namespace Glintora.Game.promo;

/// <summary>
/// Which addresses the plug-in fetches from or reports to: absolute https ones, and plain http
/// only to this machine (the tests' loopback servers). Anything else is refused with a log line.
/// </summary>
public static class PluginAddress
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }

    /// <summary>True when <paramref name="url"/> may be used; otherwise logs why, naming what it was for.</summary>
    public static bool Check(string? url, string what)
    {
        if (IsAllowed(url)) return true;
        Log.Warning($"Plug-in: the {what} address '{url}' is not an https address; it is not used");
        return false;
    }
}
