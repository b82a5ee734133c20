
namespace Glintora.Game.economy;

/// <summary>The level scene's booster strip view.</summary>
public sealed class BoosterStrip : Behaviour
{
    public static BoosterStrip? obj;
    static BoosterStrip() => StaticState.Register(typeof(BoosterStrip));

    /// <summary>The highlight objects of the strip's icons, in id order.</summary>
    public GameObject?[] highlights = Array.Empty<GameObject?>();

    public override void Awake() => obj = this;

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>Hides every icon highlight.</summary>
    public void HiLightDownToNorm()
    {
        foreach (var h in highlights)
            if (h.IsAlive()) h.SetActive(false);
    }
}
