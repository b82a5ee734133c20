using System.Collections;

namespace Glintora.Game.core;

/// <summary>Loads <see cref="NextScene"/> in the background a moment after its scene starts, with the plug-in's loader shown.</summary>
public sealed class Wait : Behaviour
{
    public const float PauseSeconds = 0.3f;

    /// <summary>The scene to load; it must be one of the chain's scenes.</summary>
    public static string NextScene = SceneNames.Menu;
    static Wait() => StaticState.Register(typeof(Wait));

    /// <summary>
    /// Where a wait goes, in this order, when its scene does not exist: the menu, else the
    /// start-up scene that leads on into the game. A wait is its scene's only way on, so
    /// staying would strand the player.
    /// </summary>
    public static readonly string[] FallbackScenes = { SceneNames.Menu, SceneNames.Loading };

    public override void Start() => StartCoroutine(LoadNext());

    private IEnumerator LoadNext()
    {
        yield return new WaitForSeconds(PauseSeconds);
        if (SceneToLoad(NextScene) is not { } scene) yield break;
        var load = SceneManager.LoadSceneAsync(scene);
        if (load.HasFailed) yield break;
        gameConfigs.mee?.showAsyncLoader();
    }

    /// <summary>
    /// <paramref name="wanted"/> when it exists, else the first fallback that exists and is not
    /// the scene already showing (going there again would only repeat this wait); null when
    /// there is none. A missing scene is logged as an error either way.
    /// </summary>
    public static string? SceneToLoad(string wanted)
    {
        if (SceneManager.Exists(wanted)) return wanted;
        string here = SceneManager.ActiveSceneName;
        foreach (var fallback in FallbackScenes)
        {
            if (fallback == here || !SceneManager.Exists(fallback)) continue;
            Log.Error($"Wait: scene '{wanted}' does not exist; going to '{fallback}' instead");
            return fallback;
        }
        Log.Error($"Wait: scene '{wanted}' does not exist and there is no scene to go to instead; staying in '{here}'");
        return null;
    }
}
