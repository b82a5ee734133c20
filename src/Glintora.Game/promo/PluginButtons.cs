namespace Glintora.Game.promo;

/// <summary>The settings page's promo button: the plug-in's promo prompt with the game's code.</summary>
public static class PluginButtons
{
    public const string PromoPrompt = "Enter Promo Code to Get 275 Coins Free, worth $9.99";

    public static void AskPromoCode()
    {
        var plugin = gameConfigs.mee;
        if (plugin.IsAlive()) plugin.usePromoCode(PromoPrompt, PluginSettings.PromoCode);
        else Log.Warning("Promo button: the plug-in is not running");
    }
}
