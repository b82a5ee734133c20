namespace Glintora.Game.scenes.Kit;

/// <summary>
/// The game's button dispatcher as <see cref="ButtonRouter"/> sees it: one ordered table from a
/// button's object name (or name prefix) to its guard, sound and action. Plugged in once with
/// <c>ButtonRouter.Dispatcher = …</c>; it gets every tap the scenes' own routes do not claim.
/// </summary>
public interface IButtonDispatcher
{
    /// <summary>Acts on a tap of <paramref name="button"/>, by its name.</summary>
    void Dispatch(GameObject button);
}
