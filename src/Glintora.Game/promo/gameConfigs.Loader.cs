
namespace Glintora.Game.promo;

/// <summary>The plug-in's loader side: the object that carries the scene-change loader overlay.</summary>
public partial class gameConfigs
{
    /// <summary>The object carrying the loader (<see cref="AsyncLoading"/> or <see cref="AsyncLevelLoadingAnim"/>).</summary>
    public GameObject? AsyncLoaderObj;

    /// <summary>Asks the loader object to show itself; no receiver is required.</summary>
    public void showAsyncLoader()
    {
        // both loaders answer to the same name
        if (AsyncLoaderObj.IsAlive()) AsyncLoaderObj.SendMessage(nameof(AsyncLoading.showme));
    }
}
