using System.Collections;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>Loads <see cref="NextScene"/> in the background a moment after its scene starts, with the plug-in's loader shown.</summary>
public sealed class Wait : Behaviour
{
    public const float PauseSeconds = 0.3f;

    /// <summary>The scene to load; it must be one of the chain's scenes.</summary>
    public static string NextScene = "Menu";

    public override void Start() => StartCoroutine(LoadNext());

    private IEnumerator LoadNext()
    {
        yield return new WaitForSeconds(PauseSeconds);
        // an unknown name is reported by the scene manager and leaves this scene as it is
        var load = SceneManager.LoadSceneAsync(NextScene);
        if (load.HasFailed) yield break;
        gameConfigs.mee?.showAsyncLoader();
    }
}
