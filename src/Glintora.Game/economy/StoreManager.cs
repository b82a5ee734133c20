
namespace Glintora.Game.economy;

/// <summary>
/// The wallet and the dictionary of persisted keys. Every member is static, so any scene reaches
/// it without an instance; a component of it placed in a scene only runs the first-run seeding
/// when its object wakes (the kept relay carries one, so the seeding happens at boot). Split by
/// concern: key names here and in Keys, coins, prices, boosters and seeding in their own files.
/// </summary>
public sealed partial class StoreManager : Behaviour
{
    /// <summary>Lives in memory, 0 to 5, mirror of "GameLifes"; only the lives timer writes it.</summary>
    public static int NoOfLives;

    /// <summary>1 while a pre-level booster is chosen for the next level, else 0.</summary>
    public static int isBooster1_selected, isBooster2_selected, isBooster3_selected;
    static StoreManager() => StaticState.Register(typeof(StoreManager));

    /// <summary>The last coin total read by SHOWCOINS, AddCoins or CHECK_COINS_AND_DEDUCT.</summary>
    public static int coins;

    public override void Awake() => initKEYS();
}
