namespace Glintora.Engine.Net;

/// <summary>What a request does with the response body.</summary>
internal enum HttpKind { Memory, File, Probe }
