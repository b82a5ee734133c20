namespace Glintora.Game.promo;

/// <summary>The more-games list and the free-download banner, read from the configuration after every parse.</summary>
public partial class GameConfigs2015
{
    public static string?[]? allMoregamesImgData;
    public static string?[]? allMoregamesLinkData;
    public static string? DownLoadFreegameImg;
    public static string? DownLoadFreegameData;
    /// <summary>The more-games pictures' folder (<c>moregamepngs</c> <c>FolderLocation</c>).</summary>
    public static string MoreGamesPngLocation = "";

    public void setMoreGames()
    {
        var doc = gameConfigs.mee?.xmlDoc;
        var free = RemoteConfigDocument.Element(doc, "DownLoadFreegame");
        if (free != null)
        {
            string? img = XmlLookup.Attr(free, "FreegameImg"), link = XmlLookup.Attr(free, "FreegameLink");
            if (img != null && link != null)
            {
                DownLoadFreegameImg = img;
                DownLoadFreegameData = link;
            }
            else Log.Warning("Plug-in configuration: DownLoadFreegame needs FreegameImg and FreegameLink; the banner stays as it was");
        }

        var pngs = RemoteConfigDocument.Element(doc, "moregamepngs");
        if (pngs == null) return;
        string? location = XmlLookup.Attr(pngs, "FolderLocation");
        if (location == null)
        {
            Log.Warning("Plug-in configuration: moregamepngs has no FolderLocation; the more-games list stays as it was");
            return;
        }
        MoreGamesPngLocation = location;
        var games = RemoteConfigDocument.Elements(doc, "moregame").ToArray();
        var images = new string?[games.Length];
        var links = new string?[games.Length];
        for (int i = 0; i < games.Length; i++)
        {
            string? id = XmlLookup.Attr(games[i], "packageID");
            if (!PackageIds.IsValid(id)) Log.Warning($"Plug-in configuration: moregame '{id}' is no package id; its tile stays empty");
            images[i] = getPngUrl(id);
            links[i] = getLinkToUrl(id);
        }
        allMoregamesImgData = images;
        allMoregamesLinkData = links;
    }

    /// <summary>The more-games folder + the id's third name + ".jpg"; null for an id that is not sound.</summary>
    public static string? getPngUrl(string? packageId)
        => PackageIds.ThirdPart(packageId) is { } name ? MoreGamesPngLocation + name + ".jpg" : null;

    /// <summary>
    /// The free-lives poster: from the folder the configuration names for those posters
    /// (<c>gamepngs</c>), else the more-games folder.
    /// </summary>
    public static string? getPosterUrl(string? packageId)
    {
        if (PackageIds.ThirdPart(packageId) is not { } name) return null;
        string folder = NewGamePngLocation.Length > 0 ? NewGamePngLocation : MoreGamesPngLocation;
        return folder + name + ".jpg";
    }

    /// <summary>The id's store page; null for an id that is not sound.</summary>
    public static string? getLinkToUrl(string? packageId) => PackageIds.StoreLink(packageId);

    /// <summary>The menu advert's link with the game's referrer, opened through the guarded link path.</summary>
    public static void moreGames()
    {
        if (string.IsNullOrEmpty(gameConfigs.menuAdClickLink))
        {
            Log.Info("Plug-in: no menu advert link");
            return;
        }
        PluginLinks.Open(gameConfigs.menuAdClickLink + "&referrer=glintoras");
    }
}
