
namespace Glintora.Game.social;

public partial class FBMainMenu
{
    /// <summary>A friends or requests pop-up is open; the desktop has none, so it stays false.</summary>
    public static bool IsFBPopupOpened;
}
