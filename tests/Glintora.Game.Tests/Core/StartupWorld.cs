
namespace Glintora.Game.Tests.Core;

/// <summary>
/// A fresh headless world (every registered static back at a new run's value) with the log
/// captured and the game's scenes registered.
/// </summary>
internal sealed class StartupWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Log = new();

    public StartupWorld()
    {
        Host = new HeadlessHost();
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
    }

    public string Scene => SceneManager.ActiveSceneName;

    public bool RunUntilScene(string scene, float maxSeconds) => Host.RunUntil(() => Scene == scene, maxSeconds);

    public bool Errors => Log.HasErrors;

    public string ErrorText => Log.ErrorText;

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
