
/*
 * Registers the scenes and setup hooks, parses the arguments and passes them to CaptureRun.Run,
 * whose result becomes the exit code.
 */
namespace Glintora.Capture;

internal static class Program
{
    private static int Main(string[] args)
    {
        // CaptureRun may check the scene name before it opens a window, so the names must be known
        // by then.
        SceneCatalog.RegisterAll();
        // game setup hooks (a level to open, a contact sheet) are registered here with CaptureHooks.Register
        CaptureHooks.Register(GalleryHook.Hook);
        CaptureHooks.Register(LevelHook.Hook);
        CaptureHooks.Register(ProgressHook.Unlocked);
        CaptureHooks.Register(ProgressHook.JustWon);

        if (!CaptureArgs.TryParse(args, out var options, out string error))
        {
            Log.Error(error);
            Log.Info(CaptureArgs.Usage());
            return CaptureRun.ExitUsage;
        }
        if (options.ShowHelp)
        {
            Log.Info(CaptureArgs.Usage());
            return CaptureRun.ExitOk;
        }
        return CaptureRun.Run(options);
    }
}
