namespace Glintora.Engine.Storage;

/// <summary>The type a stored key holds; reading a key as another type gives the default.</summary>
internal enum PrefsKind { Int, Float, String, IntArray }
