namespace Glintora.Game.promo;

/// <summary>
/// The boot scene's plug-in parts with the values a scene editor would have set: the kept
/// plug-in object (made once per process) and the scene's own <see cref="ImageLoader"/>.
/// </summary>
public static class PluginObject
{
    public const string LoaderName = "ImageLoader";

    /// <summary>The kept plug-in object, made when none exists; the existing one otherwise.</summary>
    public static gameConfigs EnsureCreated()
    {
        if (gameConfigs.mee.IsAlive()) return gameConfigs.mee;
        var go = new GameObject(gameConfigs.ObjectName);
        var core = go.AddComponent<gameConfigs>();
        core.xmlPaths3 = PluginSettings.ConfigAddress;
        core.backupLink = PluginSettings.BackupAddress;
        core.gameXML_ID = 1;
        core.gameName = PluginSettings.GameName;
        core.adMobID = "";
        core.AsyncLoaderObj = AsyncLoading.obj.IsAlive() ? AsyncLoading.obj.GameObject : null;
        go.AddComponent<GameConfigs2015>();
        return core;
    }

    /// <summary>The boot scene's menu advert and hand-over side.</summary>
    public static ImageLoader CreateLoader()
    {
        var loader = new GameObject(LoaderName).AddComponent<ImageLoader>();
        loader.menuLevelName = gameConfigs.MenuSceneName;
        loader.gamePackageName = PluginSettings.PackageId;
        loader.isPortraitGame = true;
        loader.menuLevelLoadTime = ImageLoader.DefaultMenuLevelLoadTime;
        loader.closeBtn = new ButtonStyle
        {
            normalBackground = UiArt.RoundButton(ButtonColour.Red).Texture,
            icon = UiArt.Icon(UiIcon.Close).Texture,
        };
        return loader;
    }
}
