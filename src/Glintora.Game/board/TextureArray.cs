
namespace Glintora.Game.board;

/// <summary>A named picture of the level designer's palette.</summary>
public sealed class TextureArray
{
    public string name = "";
    public Texture? texture;
}
