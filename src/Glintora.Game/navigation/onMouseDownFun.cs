namespace Glintora.Game.navigation;

/// <summary>
/// The shared button component: a press gives the button a short punch and, 0.3 s later, the
/// button table runs every row that matches the button's object name (plugged into the kit's
/// router, so names the pages route themselves go there).
/// </summary>
public sealed class onMouseDownFun : Behaviour
{
    public const float DispatchDelaySeconds = 0.3f;

    /// <summary>The names whose punch is small (the big buttons).</summary>
    public static readonly string[] SmallPunchNames = { "TR_Play", "Menu_Play", "ACH BT", "Leader Button", "G_signin" };

    /// <summary>The level is being ended by a button or by the board itself: no offer and no leftover bonus.</summary>
    public static bool EndCLick;

    /// <summary>The name of the booster slot whose "Plus" button was tapped last.</summary>
    public static string clickBtName = "";
    static onMouseDownFun() => StaticState.Register(typeof(onMouseDownFun));

    /// <summary>False dispatches at once, without the punch.</summary>
    public bool EnablePress = true;

    public override void Awake() => SceneChange.CoverOff();

    public override void OnPointerDown()
    {
        Log.Info("Button pressed: " + GameObject.Name);
        if (!EnablePress)
        {
            AfterClick();
            return;
        }
        float amount = SmallPunchNames.Contains(GameObject.Name) ? 0.1f : 0.5f;
        Tween.PunchScale(GameObject, Tween.Hash("x", amount, "y", amount, "time", 0.5f));
        Invoke(nameof(AfterClick), DispatchDelaySeconds);
    }

    /// <summary>
    /// The dispatch, through the router: a name with a route of its own (a page's button) runs
    /// that, every other name the button table. The flags and guards are read now, not at the press.
    /// </summary>
    public void AfterClick()
    {
        if (ButtonRouter.Dispatcher == null) ButtonDispatcher.Plug();
        ButtonRouter.Route(GameObject);
    }

    /// <summary>Clears the level record before a replay.</summary>
    public static void Resettarget() => TargetBoard.Resettarget();

    /// <summary>Clears the pre-level booster choices.</summary>
    public static void ResetValues()
    {
        StoreManager.isBooster1_selected = StoreManager.isBooster2_selected = StoreManager.isBooster3_selected = 0;
    }
}
