
namespace Glintora.Game.Tests.Core;

/// <summary>
/// A fresh headless world with the start-up statics back at a new run's values and the log
/// captured: the game's scenes registered, the level reader's state cleared.
/// </summary>
internal sealed class StartupWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly CoreLog Log = new();

    public StartupWorld()
    {
        Host = new HeadlessHost();
        FadeImage.ResetStatics();
        AsyncLoading.ResetStatics();
        UIResolutionSet.ResetStatics();
        FenwaLevelParserXML.ResetStatics();
        NorvikLvlsCreation.totallevels = 0;
        LoadThisLevel.lvlnum = 0;
        TargetBoard.PregameValues = null;
        RPlayer.obj = null;
        gameConfigs.mee = null;
        Wait.NextScene = "Menu";
        LogoScene.BeforeWake = null;
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
    }

    public string Scene => SceneManager.ActiveSceneName;

    public bool RunUntilScene(string scene, float maxSeconds) => Host.RunUntil(() => Scene == scene, maxSeconds);

    public bool Errors => Log.Lines.Exists(l => l.Level == LogLevel.Error);

    public string ErrorText => string.Join("\n", Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));

    public void Dispose()
    {
        LogoScene.BeforeWake = null;
        FenwaLevelParserXML.ResetStatics();
        Host.Dispose();
        Log.Dispose();
    }
}
