namespace Glintora.Engine.Net;

/// <summary>A canned answer for <see cref="Http.Responder"/> (tests): a status and a body.</summary>
public sealed record HttpFakeResponse(int StatusCode, byte[] Body)
{
    public static HttpFakeResponse Ok(string text) => new(200, System.Text.Encoding.UTF8.GetBytes(text));
    public static HttpFakeResponse Status(int statusCode) => new(statusCode, Array.Empty<byte>());
}
