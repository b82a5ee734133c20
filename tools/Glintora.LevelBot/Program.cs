using Glintora.LevelBot;

BotOptions o;
try { o = BotOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BotOptions.Usage);
    return 2;
}
return o.IsWorker ? Worker.Run(o) : BotRun.Run(o, Console.Error.WriteLine);
