namespace Glintora.LevelBot;

/// <summary>The two players the bot measures a level with.</summary>
public enum BotPlayer
{
    /// <summary>Takes the move that clears most, goals and blockers first.</summary>
    Greedy,
    /// <summary>Takes any legal move alike.</summary>
    Random,
}
