namespace Glintora.LevelBot;

/// <summary>
/// A worker process: the engine keeps one world per process, so each worker plays its share of
/// plays one after another and prints one line per play for the run that started it.
/// </summary>
public static class Worker
{
    public static int Run(BotOptions o)
    {
        if (o.File == null || o.Level <= 0) { Console.Error.WriteLine("a worker needs --file and --level"); return 2; }
        Log.Quiet = true;
        string xml = File.ReadAllText(o.File);
        for (int p = o.FirstPlay; p < o.FirstPlay + o.Plays; p++)
        {
            var outcome = LevelPlay.Play(xml, o.Level, o.Player, p, o.Seed);
            Console.Out.WriteLine(outcome.ToLine());
            Console.Out.Flush();
        }
        return 0;
    }
}
