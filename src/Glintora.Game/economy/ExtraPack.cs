
namespace Glintora.Game.economy;

/// <summary>The level scene's in-game booster inventory: the counts by booster id and the armed free switch.</summary>
public sealed class ExtraPack : Behaviour
{
    /// <summary>Index of the free switch in <see cref="powerPacks"/>.</summary>
    public const int FreeSwitchIndex = 5;

    public static ExtraPack? mee;

    /// <summary>In-game booster counts in id order (eight boosters).</summary>
    public static int[] powerPacks = new int[8];

    /// <summary>The free switch is armed: a swap without a match is kept instead of reverted.</summary>
    public static bool Switchfreely;

    /// <summary>The colour index the colour changer paints with next.</summary>
    public static int ColorPowerNumber;

    /// <summary>Key of a copy of the counts, stored once (nothing reads it).</summary>
    public const string PowerPacksCopyKey = "powerPacks";
    static ExtraPack() => StaticState.Register(typeof(ExtraPack), reset: () => powerPacks = new int[8], level: () => Switchfreely = false);

    /// <summary>One count text per booster, in id order.</summary>
    public TextMesh?[] specialPacks_txt = Array.Empty<TextMesh?>();

    /// <summary>The colour changer's strip icon: it shows <see cref="ColorPowerNumber"/>'s colour (scene-set).</summary>
    public SpriteRenderer? colorchangerPwr;

    public override void Awake() => mee = this;

    /// <summary>At the start of each level: the counts from the store, then the texts.</summary>
    public override void Start()
    {
        powerPacks = StoreManager.getBoosterArray();
        if (!Prefs.HasKey(PowerPacksCopyKey))
        {
            Prefs.SetIntArray(PowerPacksCopyKey, powerPacks);
            Prefs.Save();
        }
        updatePowerpackText();
    }

    /// <summary>
    /// Picks the colour changer's next colour among the level's colours in play (0 to the colour
    /// count − 1: the count itself names no colour in play; the normal looks before the merge looks are the colours) and shows it on the strip's icon.
    /// </summary>
    public void colorbomb()
    {
        int inPlay = Math.Clamp(FenwaLevelParserXML.currentLevelVo.activeCandyNums, 1, PieceArt.MergeItem);
        ColorPowerNumber = Rng.Range(0, inPlay);
        if (colorchangerPwr.IsAlive()) colorchangerPwr.Sprite = PieceArt.Normal(ColorPowerNumber);
    }

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    /// <summary>Each count text shows its count, or "+" when none is left.</summary>
    public void updatePowerpackText()
    {
        for (int i = 0; i < specialPacks_txt.Length && i < powerPacks.Length; i++)
            SetCountText(i);
    }

    public void SetCountText(int index)
    {
        if (index < 0 || index >= specialPacks_txt.Length || index >= powerPacks.Length) return;
        var text = specialPacks_txt[index];
        if (text.IsAlive()) text.Text = powerPacks[index] <= 0 ? "+" : powerPacks[index].ToString();
    }
}
