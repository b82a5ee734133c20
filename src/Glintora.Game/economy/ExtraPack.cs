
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
    static ExtraPack() => StaticState.Register(typeof(ExtraPack), reset: () => powerPacks = new int[8], level: () => Switchfreely = false);

    /// <summary>One count text per booster, in id order.</summary>
    public TextMesh?[] specialPacks_txt = Array.Empty<TextMesh?>();

    public override void Awake() => mee = this;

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
