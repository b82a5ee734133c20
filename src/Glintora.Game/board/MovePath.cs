namespace Glintora.Game.board;

/// <summary>Flight kinds of the fly path.</summary>
public enum MovePath
{
    Linear = 0,
    Perabolic = 1,
}
