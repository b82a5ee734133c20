namespace Glintora.Game.promo;

/// <summary>The promo code: 275 coins, once per install.</summary>
public partial class GameConfigs2015
{
    public const string PromoUsedKey = "IsPromocodeUsed";
    public const int PromoCoins = 275;

    /// <summary>Set when the promo code granted its coins; the level map clears it.</summary>
    public static bool PromoCodeActivated;

    /// <summary>The promo prompt's answer: "yes" when the entry matched the code.</summary>
    public void onPromoCode(string answer)
    {
        if (answer != "yes")
        {
            PluginLinks.Toast("Promo Code Invalid..!");
            return;
        }
        if (!string.IsNullOrEmpty(Prefs.GetString(PromoUsedKey, "")))
        {
            PluginLinks.Toast("Promo Code already used..!");
            return;
        }
        Prefs.SetString(PromoUsedKey, "Used");
        PluginLinks.Toast("Successfully Promo Code activated..!");
        // through the wallet, so the coin texts of whatever scene is showing follow at once
        int total = (int)Math.Min(int.MaxValue, (long)StoreManager.SHOWCOINS() + PromoCoins);
        StoreManager.SaveCoins(total);
        StoreManager.coins = total;
        PromoCodeActivated = true;
        var text = GameObject.Find("totalcoins")?.GetComponent<TextMesh>();
        if (text != null) text.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
