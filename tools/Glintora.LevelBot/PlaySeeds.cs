namespace Glintora.LevelBot;

/// <summary>
/// The seed of each play, from the run's seed, the level, the player and the play's number
/// alone: a play deals and moves the same whichever worker runs it and in whatever order.
/// </summary>
public static class PlaySeeds
{
    public static int For(int runSeed, int level, BotPlayer player, int play)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (int part in new[] { runSeed, level, (int)player, play })
            {
                h ^= (uint)part;
                h *= 16777619;
                h ^= h >> 15;
            }
            return (int)(h & 0x7fffffff) | 1;
        }
    }
}
