namespace Glintora.LevelBot.Design;

/// <summary>
/// "generate --file F --first N --total T [--from plays.txt]": rewrites the designed levels of
/// the level file F in place (first the generous limits to measure, then from the measured plays).
/// </summary>
public static class GenerateCommand
{
    public static int Run(IReadOnlyList<string> args, Action<string> report)
    {
        string? file = null, from = null;
        int first = 0, total = 0;
        for (int i = 0; i + 1 < args.Count; i += 2)
        {
            switch (args[i])
            {
                case "--file": file = args[i + 1]; break;
                case "--from": from = args[i + 1]; break;
                case "--first": first = int.Parse(args[i + 1]); break;
                case "--total": total = int.Parse(args[i + 1]); break;
                default: report($"unknown option {args[i]}"); return 2;
            }
        }
        if (file == null || first < 1 || total < first || total % 10 != 0)
        {
            report("generate --file chocodata.xml --first N --total T (a multiple of ten) [--from plays.txt]");
            return 2;
        }
        var plays = from == null ? null : File.ReadAllLines(from).Select(PlayOutcome.Parse).OfType<PlayOutcome>().ToList();
        File.WriteAllText(file, Generator.Generate(File.ReadAllText(file), first, total, plays, report));
        report($"wrote lv{first}..lv{total} into {file}");
        return 0;
    }
}
