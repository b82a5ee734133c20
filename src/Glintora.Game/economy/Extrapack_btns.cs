namespace Glintora.Game;

/// <summary>The in-game booster strip's selection.</summary>
public static class Extrapack_btns
{
    /// <summary>Id of the booster selected on the strip; "None" when none.</summary>
    public static string selectedPowerIs = "None";
}
