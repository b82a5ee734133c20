using Glintora.Engine.Core;
using Glintora.Engine.Services;
using Glintora.Engine.Storage;

namespace Glintora.SaveLoop;

/// <summary>
/// Saves the settings store over and over until it is killed, for the kill -9 test of the save.
/// Usage: <c>Glintora.SaveLoop DATA_FOLDER [--check]</c>.
/// It prints one line per event, which the test reads:
/// <c>loaded N TEMPS</c> once the store is read (N the saved counter, TEMPS the temp files still
/// beside it), <c>saved N</c> after each save has returned, <c>log LEVEL TEXT</c> for every
/// warning or error the engine logs. With --check it stops after loading.
/// </summary>
internal static class Program
{
    /// <summary>Entries written with each save, so a write takes long enough to be cut short.</summary>
    internal const int PayloadInts = 4096;

    private static int Main(string[] args)
    {
        if (args.Length < 1 || !Directory.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: Glintora.SaveLoop DATA_FOLDER [--check]");
            return 2;
        }
        Log.Quiet = true;
        Log.Written += (level, text) => { if (level >= LogLevel.Warning) Console.WriteLine($"log {level} {text.ReplaceLineEndings(" ")}"); };
        Application.SetDataFolder(args[0]);

        int n = Prefs.GetInt("n");
        int temps = Directory.GetFiles(args[0], "*.tmp").Length;
        Console.WriteLine($"loaded {n} {temps}");
        if (args.Contains("--check")) return 0;

        var payload = new int[PayloadInts];
        while (true)
        {
            n++;
            Array.Fill(payload, n);
            Prefs.SetInt("n", n);
            Prefs.SetIntArray("payload", payload);
            Prefs.SetString("text", "version " + n);
            Prefs.Save();
            Console.WriteLine($"saved {n}");
        }
    }
}
