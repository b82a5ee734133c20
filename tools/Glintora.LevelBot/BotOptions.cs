namespace Glintora.LevelBot;

/// <summary>The command line: a run over a level file, or (internally) one worker's share.</summary>
public sealed class BotOptions
{
    public const int DefaultPlays = 20;

    public bool IsWorker;
    /// <summary>The level file; none means the built-in one.</summary>
    public string? File;
    public int Plays = DefaultPlays;
    public int Seed = 1;
    public int FirstLevel = 1;
    public int LastLevel = int.MaxValue;
    public int Jobs = Environment.ProcessorCount;
    public string Out = Path.Combine("docs", "levels");
    /// <summary>Where to write every play as a line as well (for the level generator's limits), or none.</summary>
    public string? Raw;
    /// <summary>Plays written earlier with <see cref="Raw"/>: the table and plot are made from them, nothing is played.</summary>
    public string? FromRaw;
    /// <summary>Plays of the random player; none means as many as the greedy player's.</summary>
    public int? RandomPlays;
    // a worker's share
    public int Level;
    public BotPlayer Player;
    public int FirstPlay;

    public static BotOptions Parse(IReadOnlyList<string> args)
    {
        var o = new BotOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Number() { string v = Next(); return int.TryParse(v, out int n) ? n : throw new ArgumentException($"'{v}' is not a number"); }
            switch (args[i])
            {
                case "--worker": o.IsWorker = true; break;
                case "--file": o.File = Next(); break;
                case "--plays": o.Plays = Number(); break;
                case "--seed": o.Seed = Number(); break;
                case "--jobs": o.Jobs = Number(); break;
                case "--out": o.Out = Next(); break;
                case "--raw": o.Raw = Next(); break;
                case "--from-raw": o.FromRaw = Next(); break;
                case "--random-plays": o.RandomPlays = Number(); break;
                case "--level": o.Level = Number(); break;
                case "--first-play": o.FirstPlay = Number(); break;
                case "--player":
                    o.Player = Enum.TryParse(Next(), true, out BotPlayer p) ? p : throw new ArgumentException($"unknown player {args[i]}");
                    break;
                case "--levels":
                    string range = Next();
                    var parts = range.Split('-');
                    if (!int.TryParse(parts[0], out o.FirstLevel) || (parts.Length > 1 && !int.TryParse(parts[1], out o.LastLevel)))
                        throw new ArgumentException($"--levels takes N or A-B, not '{range}'");
                    if (parts.Length == 1) o.LastLevel = o.FirstLevel;
                    break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        if (o.RandomPlays < 0) throw new ArgumentException("--random-plays can't be negative");
        if (o.Plays < 1) throw new ArgumentException("--plays must be at least 1");
        return o;
    }

    public const string Usage =
        "Glintora.LevelBot [--plays N] [--random-plays N] [--raw plays.txt] [--from-raw plays.txt] [--seed S] [--levels A-B] [--jobs J] [--file chocodata.xml] [--out docs/levels]\n" +
        "  plays every map level N times with a greedy and a random player and writes levels.csv and winrate.png";
}
