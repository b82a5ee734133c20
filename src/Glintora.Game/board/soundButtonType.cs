namespace Glintora.Game.board;

/// <summary>The four in-level sound buttons.</summary>
public enum soundButtonType
{
    FX_ON = 0,
    FX_OFF = 1,
    MUSIC_ON = 2,
    MUSIC_OFF = 3,
}
