namespace Glintora.Game.board;

/// <summary>Phase of a level: playing, running the end-of-level sequence, over.</summary>
public enum GameState
{
    GameActive = 0,
    GameFinalizing = 1,
    GameOver = 2,
}
