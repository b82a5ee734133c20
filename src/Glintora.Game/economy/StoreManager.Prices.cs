
namespace Glintora.Game.economy;

/// <summary>The price list and its wrappers: each charges its price, or changes nothing and answers false.</summary>
public sealed partial class StoreManager
{
    /// <summary>5 extra moves.</summary>
    public const int moves_amt = 25;
    /// <summary>A lives refill.</summary>
    public const int life_amt = 100;
    /// <summary>15 extra seconds.</summary>
    public const int time_amt = 25;
    /// <summary>3 horizontal boosters (pre-level "HR_Power" or in-game "rocketH_pwr").</summary>
    public const int row_amt = 50;
    /// <summary>3 vertical boosters (pre-level "VR_Power" or in-game "rocketV_pwr").</summary>
    public const int column_amt = 75;
    /// <summary>3 pre-level colour bombs.</summary>
    public const int colorBomb_amt = 125;
    public const int lolypop_amt = 50;
    public const int magicball_amt = 125;
    public const int chocopluspwr_amt = 125;
    public const int freeswitch_amt = 75;
    public const int chocogrid_amt = 100;
    public const int colorchanger_amt = 100;
    /// <summary>Skipping a level.</summary>
    public const int skiplevel_amt = 300;

    public static bool GETMOVES() => CHECK_COINS_AND_DEDUCT(moves_amt);
    public static bool GETTIME() => CHECK_COINS_AND_DEDUCT(time_amt);
    public static bool GETSKIPLEVEL() => CHECK_COINS_AND_DEDUCT(skiplevel_amt);
    public static bool GETLIVES() => CHECK_COINS_AND_DEDUCT(life_amt);
    public static bool GETROWCLEAR_BOOSTER() => CHECK_COINS_AND_DEDUCT(row_amt);
    public static bool GETCOLUMNCLEAR_BOOSTER() => CHECK_COINS_AND_DEDUCT(column_amt);
    public static bool GETCOLOR_BOOSTER() => CHECK_COINS_AND_DEDUCT(colorBomb_amt);
    public static bool GET_LOLYPOP() => CHECK_COINS_AND_DEDUCT(lolypop_amt);
    public static bool GET_MAGICALBALL() => CHECK_COINS_AND_DEDUCT(magicball_amt);
    public static bool GET_CHOCOPLUSPOWER() => CHECK_COINS_AND_DEDUCT(chocopluspwr_amt);
    public static bool GET_FREESWITCH() => CHECK_COINS_AND_DEDUCT(freeswitch_amt);
    public static bool GET_CHOCOGRID() => CHECK_COINS_AND_DEDUCT(chocogrid_amt);
    public static bool GET_COLORCHANGER() => CHECK_COINS_AND_DEDUCT(colorchanger_amt);
}
