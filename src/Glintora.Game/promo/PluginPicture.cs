namespace Glintora.Game.promo;

/// <summary>
/// The plug-in's picture downloads (menu advert, exit image, posters): https only, time-limited,
/// size-capped and sniffed before decoding. A failure is logged and reported as no picture.
/// </summary>
public static class PluginPicture
{
    public const float TimeoutSeconds = 10f;

    /// <summary>Starts the download; <paramref name="done"/> gets the picture or null. Null when the address is refused.</summary>
    public static HttpRequest? Fetch(string? url, string name, Action<Texture?> done)
    {
        if (!PluginAddress.Check(url, name + " picture"))
        {
            done(null);
            return null;
        }
        var request = Http.GetBytes(url!, new HttpOptions { TimeoutSeconds = TimeoutSeconds, MaxBytes = ImageDecoding.MaxBytes });
        request.Completed += r =>
        {
            if (!r.Succeeded)
            {
                Log.Warning($"Plug-in: the {name} picture {Http.Describe(url!)} failed ({r.Error})");
                done(null);
                return;
            }
            var texture = ImageDecoding.Decode(name, r.Bytes, out string? why);
            if (texture == null) Log.Warning($"Plug-in: the {name} picture is refused: {why}");
            done(texture);
        };
        return request;
    }
}
