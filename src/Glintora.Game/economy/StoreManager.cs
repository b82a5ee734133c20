
namespace Glintora.Game.economy;

/// <summary>
/// The store's static side used by the board: the pre-level boosters chosen on the level-start
/// board and their owned counts, under their persisted key names.
/// </summary>
public static partial class StoreManager
{
    public const string Booster1Key = "myBoosterKey1";
    public const string Booster2Key = "myBoosterKey2";
    public const string Booster3Key = "myBoosterKey3";

    /// <summary>1 when the booster is chosen for the next level, else 0.</summary>
    public static int isBooster1_selected, isBooster2_selected, isBooster3_selected;
    static StoreManager() => StaticState.Register(typeof(StoreManager));

    /// <summary>Owned count of a pre-level booster, 0 to 3; a damaged stored value reads as 0..3.</summary>
    private static int Get(string key) => Math.Clamp(Prefs.GetInt(key, 0), 0, 3);

    public static int GET_BOOSTER1_SAVED() => Get(Booster1Key);
    public static int GET_BOOSTER2_SAVED() => Get(Booster2Key);
    public static int GET_BOOSTER3_SAVED() => Get(Booster3Key);

    public static int GET_BOOSTER1_SELECTED() => isBooster1_selected == 1 && GET_BOOSTER1_SAVED() > 0 ? GET_BOOSTER1_SAVED() : 0;
    public static int GET_BOOSTER2_SELECTED() => isBooster2_selected == 1 && GET_BOOSTER2_SAVED() > 0 ? GET_BOOSTER2_SAVED() : 0;
    public static int GET_BOOSTER3_SELECTED() => isBooster3_selected == 1 && GET_BOOSTER3_SAVED() > 0 ? GET_BOOSTER3_SAVED() : 0;

    public static void DEDUCT_A_BOOSTER1() => Deduct(Booster1Key);
    public static void DEDUCT_A_BOOSTER2() => Deduct(Booster2Key);
    public static void DEDUCT_A_BOOSTER3() => Deduct(Booster3Key);

    private static void Deduct(string key)
    {
        int v = Get(key);
        if (v <= 0) return;
        Prefs.SetInt(key, v - 1);
        Prefs.Save();
    }
}
