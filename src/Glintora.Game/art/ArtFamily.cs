namespace Glintora.Game.art;

/// <summary>Which part of the kit a sprite belongs to (for listing and the gallery).</summary>
public enum ArtFamily
{
    Piece,
    Panel,
    Backdrop,
    Effect,
    Particle,
    Ui,
    Icon,
}
