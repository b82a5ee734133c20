
namespace Glintora.Game.economy;

/// <summary>The page's ask-friends button. Asking friends needs the social platform, which this build doesn't have.</summary>
public sealed class Buttonfbasklives : Behaviour
{
    public const string NoFriendsToast = "Asking friends for lives isn't available on this build";

    public const string ButtonName = "AskFriends";

    public void Tapped()
    {
        Log.Debug("kk Show fb friends list here in popup");
        GameToast.Show(NoFriendsToast);
    }
}
