namespace Glintora.LevelBot;

/// <summary>
/// Plays one level once on the real board of the fixed-step host and lets the game's own goal
/// controller judge it: a win is the controller closing the level as won; a loss is a used-up
/// limit (or a goal piece's fail) without that. Between moves the player pauses as a person
/// would, which is what a time level's clock is measured against.
/// </summary>
public static class LevelPlay
{
    /// <summary>A player's pause after the board settles, before the next move.</summary>
    public const float ThinkSeconds = 1.0f;
    /// <summary>A level not decided after this many moves is taken as lost (a move level's limit is far below).</summary>
    private const int MoveGuard = 400;
    /// <summary>Time given to the goal controller's round after the last move.</summary>
    private const float LastCheckSeconds = 3f;

    public static PlayOutcome Play(string xml, int level, BotPlayer player, int play, int runSeed)
    {
        int seed = PlaySeeds.For(runSeed, level, player, play);
        using var f = BoardFixture.FromLevelXml(xml, level, seed: seed);
        var vo = FenwaLevelParserXML.currentLevelVo;
        int target = vo.score > 0 ? vo.score : vo.starsScoreNumber;
        var bot = new BoardPlayer(f, seed, random: player == BotPlayer.Random);
        var wc = WinningConditions.obj;
        if (wc == null) throw new InvalidOperationException($"lv{level} has no goal controller");
        f.RunUntilSettled(5f);
        bool Decided() => WinningConditions.islevelfinish || wc.IsEnding;
        for (int m = 0; m < MoveGuard && !Decided() && wc.CanMakeMove(); m++)
        {
            if (!bot.MakeMove()) break;
            // on a time level the clock runs while the player thinks; elsewhere the pause matters
            // only once the goals look met, for the goal controller's once-a-second round
            if (wc.isTimerGame) f.Host.RunUntil(Decided, ThinkSeconds);
            else if (bot.GoalsMet()) f.Host.RunUntil(Decided, LastCheckSeconds);
        }
        f.Host.RunUntil(Decided, LastCheckSeconds);
        bool won = WinningConditions.islevelfinish;
        int left = !won ? 0 : wc.isTimerGame ? (int)Math.Max(0, wc.TimeGiven - wc.timeKeeper) : Math.Max(0, wc.allowedMoves - f.Gm.moves);
        return new PlayOutcome(level, player, play, won, left, f.Gm.score, target);
    }
}
