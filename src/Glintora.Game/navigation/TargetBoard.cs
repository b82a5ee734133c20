namespace Glintora.Game.navigation;

/// <summary>
/// The level map's pop-up controller: the level-start board with the chosen level's board lists,
/// the dimming backdrop that the map's pop-ups open over, and the switches of the map's other
/// pop-ups. Split by concern: the level-start board and the backdrop have files of their own.
/// </summary>
public sealed partial class TargetBoard : Behaviour
{
    public static TargetBoard? obj;

    /// <summary>Board lists of the chosen level: [0] panels, [1] strengths, [2] pieces, [3] colours.</summary>
    public static List<int>[]? PregameValues;

    /// <summary>A tutorial pop-up is showing: the hint is suppressed and the pause refused.</summary>
    public static bool IsHelpShowing;

    /// <summary>The hints setting; on unless the player switched hints off.</summary>
    public static bool Hint = true;
    static TargetBoard() => StaticState.Register(typeof(TargetBoard));

    /// <summary>A booster-unlock notice is due: the map opens no board by itself.</summary>
    public bool powerupUnlock;

    /// <summary>A map pop-up is open: the map does not scroll.</summary>
    public bool IsPopupOpen;

    /// <summary>The coin total of the map's top bar.</summary>
    public TextMesh? TotalCoins;

    public override void Awake()
    {
        obj = this;
        if (LS_TargetBoardBG.IsAlive()) Tween.FadeTo(LS_TargetBoardBG, Tween.Hash("alpha", 0f));
        foreach (var t in CountTexts()) SetActive(t, false);
        UnlockBoosters();
        ShowOwnedCounts();
        if (TotalCoins != null) TotalCoins.Text = StoreManager.SHOWCOINS().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Start()
    {
        IsHelpShowing = false;
        var vo = FenwaLevelParserXML.currentLevelVo;
        vo.treasuresCount = 0;
        vo.treasuresonStage = 0;
        foreach (var slot in Slots())
            if (slot.IsAlive()) slot.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (Prefs.GetInt(FBLoginKey, 0) == 1 && FreeCoinsImage.IsAlive()) FreeCoinsImage.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }
}
