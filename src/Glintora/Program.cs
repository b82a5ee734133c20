
namespace Glintora;

internal static class Program
{
    private static int Main()
    {
        SceneCatalog.RegisterAll();
        return RunGame(SceneCatalog.FirstScene);
    }

    /// <summary>Opens the window on the first scene and runs it until quit. Returns the exit code.</summary>
    private static int RunGame(string firstScene)
    {
        if (!SceneManager.Exists(firstScene))
        {
            Log.Error($"Scene '{firstScene}' does not exist");
            return 2;
        }
        using var host = WindowHost.TryOpen();
        if (host == null) return 1;
        host.Start(host.CreateInput(), new SystemClock());
        SceneManager.LoadNow(firstScene);
        host.RunUntilQuit();
        Log.Info("Closing");
        return 0;
    }
}
