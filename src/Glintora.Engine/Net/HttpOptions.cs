namespace Glintora.Engine.Net;

/// <summary>Limits of one request. A value of 0 or less takes the default.</summary>
public sealed class HttpOptions
{
    public const float DefaultTimeoutSeconds = 15;
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    /// <summary>The whole request, from sending to the last byte.</summary>
    public float TimeoutSeconds = DefaultTimeoutSeconds;

    /// <summary>The transfer is abandoned as soon as the body grows past this.</summary>
    public long MaxBytes = DefaultMaxBytes;

    public CancellationToken Cancel;

    internal TimeSpan Timeout => TimeSpan.FromSeconds(TimeoutSeconds > 0 ? TimeoutSeconds : DefaultTimeoutSeconds);
    internal long Cap => MaxBytes > 0 ? MaxBytes : DefaultMaxBytes;
}
