namespace Glintora.Game.economy;

/// <summary>Names of the messages the coin and purchase relay answers.</summary>
public static class ZyqEvents
{
    public const string COINS_UPDATED = "coinsupdatedfun";
    public const string POWERUP_BUY_STATUS = "powerupbuystatusfun";
    public const string MOVES_BUY_STATUS = "movesbuystatusfun";
    public const string TIME_BUY_STATUS = "timebuystatusfun";
}
