
namespace Glintora.Game.promo;

public partial class gameConfigs
{
    /// <summary>
    /// A blocking board is showing (the quit board or the back key's exit page): the back key's
    /// next press hides it, and the button table answers only the rows above its first stop.
    /// </summary>
    public static bool ismoreGamesShowing;
}
