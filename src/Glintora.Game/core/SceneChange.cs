
namespace Glintora.Game.core;

/// <summary>
/// A scene change started by a button: the cover goes on, the new scene starts loading in the
/// background, the loading overlay is told the scene and the load and shows its bar. The new
/// scene's controllers take the cover off when they wake.
/// </summary>
public static class SceneChange
{
    /// <summary>
    /// Starts the overlay load of <paramref name="scene"/>; <paramref name="withCover"/> false
    /// skips the cover (the menu's own load does). Returns the load. An unknown scene is logged
    /// and leaves the current scene usable: no cover, no overlay.
    /// </summary>
    public static AsyncLoad LoadWithOverlay(string scene, bool withCover = true)
    {
        var cover = FadeImage.Instance;
        if (withCover && cover.IsAlive()) cover.SetFade(true);
        var load = SceneManager.LoadSceneAsync(scene);
        if (load.HasFailed)
        {
            if (withCover && cover.IsAlive()) cover.SetFade(false);
            return load;
        }
        AsyncLoading.levelName = scene;
        AsyncLoading.AsyncOperationObj = load;
        var overlay = AsyncLoading.obj;
        if (overlay.IsAlive()) overlay.showme();
        return load;
    }

    /// <summary>What every scene controller does when it wakes: take the cover off, when there is one.</summary>
    public static void CoverOff()
    {
        var cover = FadeImage.Instance;
        if (cover.IsAlive()) cover.SetFade(false);
    }
}
