
namespace Glintora.Game.navigation;

/// <summary>The level map.</summary>
public partial class NorvikLvlsCreation : Behaviour
{
    /// <summary>Number of map levels, set by the level reader from the level file; 0 means "not read".</summary>
    public static int totallevels;
    static NorvikLvlsCreation() => StaticState.Register(typeof(NorvikLvlsCreation));

    /// <summary>Pads the stars string with '0' up to the level count; a longer string is left alone.</summary>
    public static void StarsStringSet()
    {
        string stars = Prefs.GetString(StoreManager.levelstarsStr, "");
        if (stars.Length >= totallevels) return;
        Prefs.SetString(StoreManager.levelstarsStr, stars.PadRight(totallevels, '0'));
    }
}
