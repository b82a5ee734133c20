using System.Text.RegularExpressions;

namespace Glintora.Game.promo;

/// <summary>
/// Package ids from the remote configuration: only ids of at least three dot-separated names
/// (letters, digits and "_", each starting with a letter) are used, so none can carry a query or
/// a path into the links and picture addresses built from it.
/// </summary>
public static partial class PackageIds
{
    public const string StorePrefix = "market://details?id=";

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*){2,}$")]
    private static partial Regex Shape();

    public static bool IsValid(string? id) => id != null && id.Length <= 200 && Shape().IsMatch(id);

    /// <summary>The store page of a sound id, optionally with a referrer; null for any other id.</summary>
    public static string? StoreLink(string? id, string? referrer = null)
    {
        if (!IsValid(id)) return null;
        return StorePrefix + id + (string.IsNullOrEmpty(referrer) ? "" : "&referrer=" + Uri.EscapeDataString(referrer));
    }

    /// <summary>The third name of a sound id ("c" of "a.b.c.d"); null for any other id.</summary>
    public static string? ThirdPart(string? id) => IsValid(id) ? id!.Split('.')[2] : null;
}
