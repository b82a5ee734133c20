namespace Glintora.Engine.Net;

/// <summary>The result of a transfer, handed from the worker to the main loop.</summary>
internal sealed record HttpOutcome(bool Succeeded, int StatusCode, string? Error, byte[]? Bytes = null, string? Charset = null)
{
    internal static HttpOutcome Fail(int status, string error) => new(false, status, error);
}
