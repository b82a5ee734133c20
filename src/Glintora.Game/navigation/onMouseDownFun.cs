
namespace Glintora.Game.navigation;

/// <summary>The shared button component: a tap dispatches on the tapped object's name.</summary>
public sealed class onMouseDownFun : Behaviour
{
    /// <summary>The level is being ended by a button or by the board itself: no offer and no leftover bonus.</summary>
    public static bool EndCLick;
    static onMouseDownFun() => StaticState.Register(typeof(onMouseDownFun));
}
