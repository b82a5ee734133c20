
/*
 * Reads the command line, opens the window and runs the first scene until quit. Main passes the
 * parsed seed to RunGame, which starts the host, applies the seed, registers the scenes and loads
 * the first one, in that order. The exit code is 0 after a normal run, 1 when no window host
 * opened and 2 for bad arguments or a missing scene.
 */
namespace Glintora;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (!TryReadArgs(args, out int? seed, out string error))
        {
            Log.Error(error);
            Log.Info($"Usage: Glintora [{SeedOption.Name} N] [{Log.DebugSwitch}]   {SeedOption.Help}; {Log.DebugSwitch} shows the debug lines");
            return 2;
        }
        return RunGame(SceneCatalog.FirstScene, seed);
    }

    /// <summary>
    /// The debug switch takes effect as soon as it is met, even if a later argument is rejected.
    /// </summary>
    private static bool TryReadArgs(string[] args, out int? seed, out string error)
    {
        seed = null;
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == Log.DebugSwitch)
            {
                Log.DebugEnabled = true;
                continue;
            }
            if (args[i] != SeedOption.Name)
            {
                error = $"unknown option '{args[i]}'";
                return false;
            }
            // The ++i consumes the value, so the loop does not read it as an option; a trailing
            // option passes null.
            if (!SeedOption.TryParse(i + 1 < args.Length ? args[++i] : null, out int s, out error)) return false;
            seed = s;
        }
        return true;
    }

    /// <summary>Opens the window on the first scene and runs it until quit. Returns the exit code.</summary>
    private static int RunGame(string firstScene, int? seed)
    {
        using var host = WindowHost.TryOpen();
        if (host == null) return 1;
        host.Start(host.CreateInput(), new SystemClock());
        SeedOption.Apply(seed);
        // the game boots on the started host: starting put every registered static back to a fresh run's
        SceneCatalog.RegisterAll();
        if (!SceneManager.Exists(firstScene))
        {
            Log.Error($"Scene '{firstScene}' does not exist");
            return 2;
        }
        SceneManager.LoadNow(firstScene);
        host.RunUntilQuit();
        Log.Info("Closing");
        return 0;
    }
}
