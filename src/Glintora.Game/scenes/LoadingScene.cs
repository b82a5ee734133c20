using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The scene after the logo: the game's title over the night backdrop while the maker's plug-in
/// reads its configuration and the menu loads under the loading overlay.
/// </summary>
public static class LoadingScene
{
    public const string Title = "Glintora";

    public const float GemY = 1.6f;

    public static void Register() => SceneManager.Register(SceneNames.Loading, Build);

    public static void Build()
    {
        StartupOverlays.EnsureCreated();
        // the coin relay and the wallet's first-run seeding, kept from here on
        ListenerClass.Ensure();

        SceneStage.Open(StartupLooks.Night, StartupLooks.Backdrop(GemY));

        var gem = UiParts.Sprite(null, "TitleGem", StartupLooks.Gem, new Vector3(0f, GemY + 1.9f, 0f), Sorts.Title);
        gem.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        UiParts.Text(null, "Title", Title, new Vector3(0f, GemY, 0f), Sorts.Title, TextStyles.Title.WithSize(1.2f).WithColour(Palette.TextGold));

        // the level file is read from here on: the map needs its level count
        LevelReaderStart.EnsureReader();
        KeptPages.EnsureCreated();
        // the plug-in decides when the menu loads, once per process
        PluginObject.CreateLoader();
        PluginObject.EnsureCreated();
    }
}
