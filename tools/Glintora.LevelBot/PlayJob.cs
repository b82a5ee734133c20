namespace Glintora.LevelBot;

/// <summary>A worker's share: plays <see cref="FirstPlay"/> onward of one level by one player.</summary>
public sealed record PlayJob(int Level, BotPlayer Player, int FirstPlay, int Plays)
{
    public IEnumerable<string> Arguments(string file, int seed) => new[]
    {
        "--worker", "--file", file, "--level", Level.ToString(), "--player", Player.ToString(),
        "--first-play", FirstPlay.ToString(), "--plays", Plays.ToString(), "--seed", seed.ToString(),
    };
}
