/*
 * Picks the mode from the arguments: generate is taken before options are parsed, and bad options
 * return 2.
 */
using Glintora.LevelBot;

if (args.Length > 0 && args[0] == "generate") return GenerateCommand.Run(args[1..], Console.Error.WriteLine);
BotOptions o;
try { o = BotOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BotOptions.Usage);
    return 2;
}
return o.IsWorker ? Worker.Run(o) : BotRun.Run(o, Console.Error.WriteLine);
