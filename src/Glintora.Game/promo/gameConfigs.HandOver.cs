using System.Collections;

namespace Glintora.Game.promo;

/// <summary>
/// The menu hand-over: one operation reached from several places (the parse, the menu advert's
/// paths, the forced timer) that starts the menu load once per process.
/// </summary>
public partial class gameConfigs
{
    /// <summary>Seconds after the plug-in woke at which the menu loads whatever else happened.</summary>
    public const float ForcedHandOverSeconds = 10f;
    /// <summary>The menu scene when the boot scene has no <see cref="ImageLoader"/> to name it.</summary>
    public const string MenuSceneName = SceneNames.Menu;

    /// <summary>The menu scene load has been started.</summary>
    public static bool LoadedNextScene;

    /// <summary>
    /// The forced hand-over counts real seconds: a paused or slowed clock in the boot scene
    /// must not keep the player there.
    /// </summary>
    private void StartForcedHandOver() => StartCoroutine(ForcedHandOver());

    private IEnumerator ForcedHandOver()
    {
        yield return new WaitForSecondsRealtime(ForcedHandOverSeconds);
        if (LoadMenuScene()) Log.Debug("-- Loading next scene forcefully");
    }

    /// <summary>The hand-over after a delay in seconds (0: at once); only the first hand-over of the process counts.</summary>
    public void LoadMenuSceneAfter(float seconds)
    {
        if (seconds <= 0f) LoadMenuScene();
        else StartCoroutine(HandOverAfter(seconds));
    }

    private IEnumerator HandOverAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        LoadMenuScene();
    }

    /// <summary>
    /// Starts loading the menu scene when no hand-over has yet; true when this call started it.
    /// The boot scene's bar follows the load.
    /// </summary>
    public static bool LoadMenuScene()
    {
        if (LoadedNextScene) return false;
        LoadedNextScene = true;
        var loader = ImageLoader.mee.IsAlive() ? ImageLoader.mee : null;
        string scene = loader != null && !string.IsNullOrEmpty(loader.menuLevelName) ? loader.menuLevelName : MenuSceneName;
        AsyncLoad? load = null;
        if (SceneManager.Exists(scene)) load = SceneChange.LoadWithOverlay(scene, withCover: false);
        else Log.Error($"gameConfigs: there is no scene '{scene}' to hand over to");
        if (loader != null) loader.AsyncOperationObj = load;
        return true;
    }
}
