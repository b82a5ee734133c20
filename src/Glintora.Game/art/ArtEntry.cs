
namespace Glintora.Game.art;

/// <summary>One named sprite of the kit.</summary>
public sealed record ArtEntry(string Name, ArtFamily Family, Sprite Sprite);
