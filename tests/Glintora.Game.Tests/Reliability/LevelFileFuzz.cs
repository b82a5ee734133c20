using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Reliability;

/// <summary>
/// Feeds one damaged level file to the reader and, when the level it aimed at is still
/// accepted, to the level start: the board is built and left to run for a few seconds. Any
/// exception, error line, hang, or disagreement between the file check and the level read is
/// a finding.
/// </summary>
internal static class LevelFileFuzz
{
    /// <summary>Game seconds the board runs after the level start.</summary>
    public const float RunSeconds = 3f;
    /// <summary>Wall-clock seconds one input may take before it counts as hung.</summary>
    public const double HangSeconds = 30;

    public enum Outcome { Refused, Played, Error, Exception, Hang, Disagreement }

    public sealed record Result(int Seed, Outcome Outcome, string Detail, string What);

    public static Result Run(string original, int seed)
    {
        var mutant = LevelFileMutator.Mutate(original, seed);
        Result? result = null;
        var thread = new Thread(() => result = RunHere(mutant, seed), 64 * 1024 * 1024) { IsBackground = true, Name = $"fuzz {seed}" };
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(HangSeconds)))
            return new Result(seed, Outcome.Hang, $"still running after {HangSeconds} s", mutant.What);
        return result ?? new Result(seed, Outcome.Exception, "the input's thread ended without a result", mutant.What);
    }

    private static Result RunHere(LevelFileMutator.Mutant mutant, int seed)
    {
        var errors = new List<string>();
        void OnLog(LogLevel l, string text)
        {
            if (l == LogLevel.Error) lock (errors) errors.Add(text);
        }
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        Log.Written += OnLog;
        try
        {
            string? refusal = LevelFileValidator.Validate(mutant.Text);
            var doc = XmlLookup.Parse(mutant.Text, out _);
            FenwaLevelParserXML.xmlDoc = doc;
            if (doc?.DocumentElement == null) return Done(Outcome.Refused, "not XML");
            bool opens = FenwaLevelParserXML.CanOpenLevel(mutant.Level, out string why);
            // a file the check lets through opens every level it holds (a mutation may have removed the one aimed at)
            bool present = LevelFileIndex.LevelNumbersPresent(doc.DocumentElement).Contains(mutant.Level);
            if (refusal == null && present && !opens) return Done(Outcome.Disagreement, $"the file passed its check but lv{mutant.Level} doesn't open: {why}");
            if (!opens) return Done(Outcome.Refused, why);
            using (var f = BoardFixture.FromLevelXml(mutant.Text, mutant.Level, seed: seed))
            {
                if (f.Gm.boardWidth != FenwaLevelParserXML.currentLevelVo.bwidth) return Done(Outcome.Disagreement, "the board was not built from the level");
                f.RunFor(RunSeconds);
            }
            return Done(Outcome.Played, "");
        }
        catch (Exception ex)
        {
            return new Result(seed, Outcome.Exception, ex.ToString(), mutant.What);
        }
        finally
        {
            Log.Written -= OnLog;
            Log.Quiet = quiet;
            FenwaLevelParserXML.xmlDoc = null;
        }

        Result Done(Outcome o, string detail)
        {
            lock (errors)
                if (errors.Count > 0) return new Result(seed, Outcome.Error, errors[0], mutant.What);
            return new Result(seed, o, detail, mutant.What);
        }
    }
}
