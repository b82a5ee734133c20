namespace Glintora.Engine.Net;

/// <summary>Builds addresses with query strings whose keys and values are always escaped.</summary>
public static class UrlQuery
{
    /// <summary>Escapes everything but the unreserved characters (letters, digits, "-", ".", "_", "~").</summary>
    public static string Encode(string value) => Uri.EscapeDataString(value ?? "");

    /// <summary>
    /// Appends the pairs to <paramref name="baseUrl"/> ("?" or "&amp;" as needed, before any "#"),
    /// e.g. Build(host + "/gamedownload/click.php", ("click_from", a), ("click_to", b)).
    /// </summary>
    public static string Build(string baseUrl, params (string Key, string Value)[] query)
    {
        baseUrl ??= "";
        if (query == null || query.Length == 0) return baseUrl;
        int hash = baseUrl.IndexOf('#');
        string head = hash >= 0 ? baseUrl[..hash] : baseUrl;
        string fragment = hash >= 0 ? baseUrl[hash..] : "";
        var sb = new System.Text.StringBuilder(head);
        char sep = head.Contains('?') ? (head.EndsWith('?') || head.EndsWith('&') ? '\0' : '&') : '?';
        foreach (var (key, value) in query)
        {
            if (sep != '\0') sb.Append(sep);
            sb.Append(Encode(key)).Append('=').Append(Encode(value));
            sep = '&';
        }
        return sb.Append(fragment).ToString();
    }
}
