namespace Glintora.Game.navigation;

/// <summary>
/// The button table as the kit's router sees it: every tap whose name has no route of its own
/// (the scenes' switches, the economy's and the plug-in's pages) runs the table's rows.
/// </summary>
public sealed class ButtonDispatcher : IButtonDispatcher
{
    public static readonly ButtonDispatcher Table = new();

    public void Dispatch(GameObject button) => ButtonTable.Dispatch(button.Name, button.GetComponent<onMouseDownFun>());

    /// <summary>Plugs the table into the router (a host reset unplugs it; the game's boot plugs it again).</summary>
    public static void Plug() => ButtonRouter.Dispatcher = Table;
}
