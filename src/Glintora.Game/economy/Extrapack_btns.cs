
namespace Glintora.Game.economy;

/// <summary>The in-game booster strip's selection.</summary>
public static class Extrapack_btns
{
    /// <summary>Id of the booster selected on the strip; "None" when none.</summary>
    public static string selectedPowerIs = "None";

    /// <summary>Only ever "None"; a touch on a piece sets it so.</summary>
    public static string powerOnpanel = "None";
    static Extrapack_btns() => StaticState.Register(typeof(Extrapack_btns));

    /// <summary>Hides the strip's highlights; the selection itself is left alone.</summary>
    public static void clearSelections()
    {
        Log.Debug("---- clearSelections");
        var strip = BoosterStrip.obj;
        if (strip.IsAlive()) strip.HiLightDownToNorm();
    }

    /// <summary>Drops the strip's selection.</summary>
    public static void ClearPurchases() => selectedPowerIs = "None";
}
