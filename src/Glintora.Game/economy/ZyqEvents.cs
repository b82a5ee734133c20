namespace Glintora.Game.economy;

/// <summary>Names of the coin and purchase events; each is the name of the relay method that handles it.</summary>
public static class ZyqEvents
{
    /// <summary>The coin total changed (no argument).</summary>
    public const string COINS_UPDATED = nameof(ListenerClass.coinsupdatedfun);
    /// <summary>Moves or seconds were bought (bool).</summary>
    public const string MOVES_BUY_STATUS = nameof(ListenerClass.movesbuystatusfun);
    public const string LIFE_BUY_STATUS = nameof(ListenerClass.lifebuystatusfun);
    public const string TIME_BUY_STATUS = nameof(ListenerClass.timebuystatusfun);
    public const string BOOSTER_BUY_STATUS = nameof(ListenerClass.boosterbuystatusfun);
    /// <summary>An in-game booster's count changed (its id).</summary>
    public const string POWERUP_BUY_STATUS = nameof(ListenerClass.powerupbuystatusfun);
}
