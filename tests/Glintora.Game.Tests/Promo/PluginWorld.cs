namespace Glintora.Game.Tests.Promo;

/// <summary>
/// A fresh headless world with the game's scenes and an empty "Menu" that counts its loads; the
/// plug-in is made as the "Loading" scene makes it, with the scene values a test sets first.
/// </summary>
internal sealed class PluginWorld : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly LogCapture Log = new();
    public int MenuLoads;

    public PluginWorld(bool withMenu = true)
    {
        SceneManager.ClearRegistry();
        if (withMenu)
        {
            GameBoot.RegisterScenes();
            SceneManager.Register(gameConfigs.MenuSceneName, () => MenuLoads++);
        }
        else
        {
            // a game without its menu: the start-up scenes and the level only
            LogoScene.Register();
            LoadingScene.Register();
            InGameScene.Register();
        }
    }

    /// <summary>Opens "Loading" with the plug-in's two addresses set (empty: none) and runs its first frame.</summary>
    public gameConfigs Boot(string address = "", string backup = "", float timeoutSeconds = 2f)
    {
        PluginSettings.ConfigAddress = address;
        PluginSettings.BackupAddress = backup;
        Host.LoadScene(SceneNames.Loading);
        var plugin = gameConfigs.mee!;
        plugin.fetchTimeoutSeconds = timeoutSeconds;
        // the first frame starts every object of the scene
        Host.Step();
        return plugin;
    }

    /// <summary>
    /// Steps frames, pausing a moment between them, until the condition holds: the loopback
    /// server answers on real sockets. False when it still fails after <paramref name="seconds"/>.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(2);
            Host.Step();
        }
        return true;
    }

    public string Scene => SceneManager.ActiveSceneName;

    public bool Logged(LogLevel level, string fragment) => Log.Has(level, fragment);

    public string Errors => Log.ErrorText;

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
