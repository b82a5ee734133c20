namespace Glintora.Game.promo;

/// <summary>
/// The free-game claim: a game of the maker's that is not installed is offered on the level map;
/// the player installs it through its store page and, back in the game, claims two lives. The
/// claim's state lives in persisted keys, so it survives the app being closed meanwhile.
/// </summary>
public partial class GameConfigs2015
{
    public const string ClaimingKey = "CClaiming";
    public const string OfferedGamesKey = "newgames";
    public const string ClaimedKey = "Cdone";
    public const string ClaimReferrer = "glintoras_2lives";

    /// <summary>Free-game candidates, one slot per <c>newgame</c> element: its id when not installed, else null.</summary>
    public static string?[]? allgamesData;
    /// <summary>The game on offer, or the game being claimed; "" when none.</summary>
    public static string currenGame = "";
    /// <summary>The poster of <see cref="currenGame"/>; none while it loads or when it failed.</summary>
    public static Texture? newGamePic;
    /// <summary>The folder of the free-lives posters (<c>gamepngs</c> <c>FolderLocation</c>).</summary>
    public static string NewGamePngLocation = "";

    /// <summary>After the menu page's actions: builds the candidates and picks the game on offer.</summary>
    public void onMenuPageAdEvent()
    {
        var doc = gameConfigs.mee?.xmlDoc;
        var folder = RemoteConfigDocument.Element(doc, "gamepngs");
        if (folder == null)
        {
            Log.Info("Plug-in: no gamepngs element; no free game is offered");
            return;
        }
        NewGamePngLocation = XmlLookup.Attr(folder, "FolderLocation") ?? "";
        var games = RemoteConfigDocument.Elements(doc, "newgame").ToArray();
        allgamesData = new string?[games.Length];
        for (int i = 0; i < games.Length; i++)
        {
            string? id = XmlLookup.Attr(games[i], "packageID");
            if (!PackageIds.IsValid(id)) { Log.Warning($"Plug-in configuration: newgame '{id}' is no package id"); continue; }
            if (!gameConfigs.isGameInstalled(id!)) allgamesData[i] = id;
        }
        refreshNewGameData();
    }

    /// <summary>Picks <see cref="currenGame"/> (the game being claimed, else the first candidate never offered) and fetches its poster.</summary>
    public static void refreshNewGameData()
    {
        newGamePic = null;
        currenGame = "";
        string claiming = Prefs.GetString(ClaimingKey, "");
        if (!string.IsNullOrEmpty(claiming)) currenGame = claiming;
        else
        {
            string offered = Prefs.GetString(OfferedGamesKey, "");
            foreach (var id in allgamesData ?? Array.Empty<string?>())
                if (!string.IsNullOrEmpty(id) && !WasOffered(offered, id)) { currenGame = id; break; }
        }
        if (currenGame.Length == 0) return;
        loadImage(getPosterUrl(currenGame));
    }

    /// <summary>Whether <paramref name="id"/> is one of the "_"-joined ids, as a whole: "a.b.c" is not "a.b.cd".</summary>
    public static bool WasOffered(string offered, string id) => ("_" + offered + "_").Contains("_" + id + "_", StringComparison.Ordinal);

    /// <summary>Downloads the poster into <see cref="newGamePic"/>, if the game on offer is still the same then.</summary>
    public static void loadImage(string? url)
    {
        if (url == null) return;
        string forGame = currenGame;
        PluginPicture.Fetch(url, "free game poster", picture =>
        {
            if (picture != null && currenGame == forGame) newGamePic = picture;
        });
    }

    /// <summary>The level map's download button: remembers the game and sends the player to its store page.</summary>
    public static void downLoadNewGame()
    {
        if (!PackageIds.IsValid(currenGame))
        {
            Log.Warning("Plug-in: no free game on offer; nothing to download");
            return;
        }
        Prefs.SetString(ClaimingKey, currenGame);
        Prefs.SetString(OfferedGamesKey, Prefs.GetString(OfferedGamesKey, "") + "_" + currenGame);
        Prefs.Save();
        PluginLinks.Toast("Come back and Claim after installed the game");
        PluginLinks.Open(PackageIds.StoreLink(currenGame, ClaimReferrer));
    }

    /// <summary>The level map's claim button: two lives once the game is installed; true on success.</summary>
    public static bool cliamNow()
    {
        currenGame = Prefs.GetString(ClaimingKey, "");
        if (currenGame.Length > 0 && gameConfigs.isGameInstalled(currenGame))
        {
            Prefs.SetString(ClaimedKey, currenGame);
            Prefs.SetString(ClaimingKey, "");
            Prefs.Save();
            RaiseClaimedSuccess();
            PluginLinks.Toast("Congrats! You have earned 2 FREE Lives!");
            currenGame = "";
            refreshNewGameData();
            return true;
        }
        PluginLinks.Toast("Install Game to claim Lives.");
        if (mee.IsAlive()) mee.Invoke(nameof(trythis), 1f);
        return false;
    }

    /// <summary>The store page of the game being claimed again, after a claim that found it not installed.</summary>
    private void trythis()
    {
        string claiming = Prefs.GetString(ClaimingKey, "");
        if (claiming.Length == 0) return;
        PluginLinks.Open(PackageIds.StoreLink(claiming, ClaimReferrer));
    }
}
