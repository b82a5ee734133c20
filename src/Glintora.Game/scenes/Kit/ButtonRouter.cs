namespace Glintora.Game.scenes.Kit;

/// <summary>
/// Where the taps of kit buttons go, by the tapped object's name. A name with a route of its own
/// (<see cref="Add"/>: the scenes' own switches, such as the level's sound buttons) runs that
/// route; every other name goes to the plugged-in <see cref="Dispatcher"/>, the game's table of
/// button actions. Routes act on the button handed to them and hold no scene object; a scene
/// adds its routes while it is built. The dispatcher is plugged in where the scenes are
/// registered (<see cref="GameBoot.RegisterScenes"/>); a host reset unplugs it and clears the routes.
/// </summary>
public static class ButtonRouter
{
    private static readonly Dictionary<string, Action<GameObject>> Routes = new(StringComparer.Ordinal);

    static ButtonRouter() => StaticState.Register(typeof(ButtonRouter), reset: Routes.Clear);

    /// <summary>The game's button dispatcher; taps of names without a route are dropped while there is none.</summary>
    public static IButtonDispatcher? Dispatcher { get; set; }

    /// <summary>Routes taps of buttons named <paramref name="name"/> to <paramref name="action"/> (replacing an older route).</summary>
    public static void Add(string name, Action<GameObject> action) => Routes[name] = action;

    public static bool HasRoute(string name) => Routes.ContainsKey(name);

    /// <summary>Hands a tapped button to its route, or else to the dispatcher.</summary>
    public static void Route(GameObject button)
    {
        if (Routes.TryGetValue(button.Name, out var action)) action(button);
        else if (Dispatcher != null) Dispatcher.Dispatch(button);
        else Log.Info($"Button \"{button.Name}\" tapped; no route and no dispatcher yet");
    }
}
