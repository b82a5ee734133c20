/*
 * Puts a small map scene on top of EconomyWorld, so that tests can tap the economy pages without
 * the full map. The constructor writes the stored counts before it loads the scene and steps
 * twice, and the helpers then find and tap objects by name. Disposing it disposes the inner world.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Economy;

/// <summary>A scene holding only a camera and the economy's map pages, on a headless host.</summary>
internal sealed class PagesWorld : IDisposable
{
    public const string SceneName = "LevelSelection";
    public readonly EconomyWorld W;

    public PagesWorld(int coins, int lives, double? startSecondsAgo = null)
    {
        W = new EconomyWorld();
        Prefs.SetInt(StoreManager.KEY_COINS, coins);
        Prefs.SetInt(CountTimer.LivesKey, lives);
        // With null the start key is not written here, which is a different state from a start
        // zero seconds ago.
        if (startSecondsAgo != null) Prefs.SetString(CountTimer.CounterTimeKey, LivesClock.Format(W.Now.AddSeconds(-startSecondsAgo.Value)));
        SceneManager.Register(SceneName, () =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0f, 0f, -100f);
            cam.AddComponent<Camera>().OrthographicSize = 6.4f;
            var rig = new GameObject("Rig");
            rig.Transform.Position = new Vector3(0f, 0f, -20f);
            EconomyPages.Build(rig.Transform);
        });
        W.Host.LoadScene(SceneName);
        W.Host.Step(2);
    }

    public HeadlessHost Host => W.Host;

    public static GameObject Find(string name) => GameObject.FindIncludingInactive(name) ?? throw new InvalidOperationException("no " + name);

    public void Tap(string name) => Host.TapWorld(Find(name).Transform.Position);

    public void OpenLivesPage()
    {
        Buttonlives.obj!.ShowLifepage();
        Host.RunFor(2.5f);
    }

    /// <summary>
    /// The page's own flag and its scene object must agree, so a page flagged open but hidden
    /// counts as closed.
    /// </summary>
    public bool StoreOpen => CoinStorePage.obj?.IsOpen == true && Find(CoinStorePage.PageName).ActiveInHierarchy;

    public void Dispose() => W.Dispose();
}
