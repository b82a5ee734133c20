using System.Numerics;

namespace Glintora.Game.goals;

#pragma warning disable CS8981 // the score bar's name is lower case wherever the game refers to it
/// <summary>
/// The level scene's score bar: every scoring fills it by an amount scaled to the level's star
/// base; at three marks a star flies onto it. The fill decides the stars saved for a won level.
/// </summary>
public sealed class bar : Behaviour
#pragma warning restore CS8981
{
    /// <summary>A full bar.</summary>
    public const float FullFill = 62f;
    /// <summary>Fill of the first, second and third star.</summary>
    public const float OneStarFill = 15f, TwoStarFill = 35f, ThreeStarFill = 60f;
    /// <summary>The fill gained per point is 98 / star base, so a score of star base × 62 / 98 fills the bar.</summary>
    public const float FillPerPointOfBase = 98f;
    public const string BarObjectName = "BAR";

    public GameObject?[] Stars = new GameObject?[3];
    public GameObject?[] starposi = new GameObject?[3];
    public GameObject? YellowCircle;
    public float StarScaleval;
    public float BeforeScaleval;
    public int index;

    public static bar? obj;
    public static GameObject? bars;
    /// <summary>The fill, 0 to 62.</summary>
    public static float barDisplay;
    /// <summary>Stars shown on the bar in this play, 0 to 3.</summary>
    public static int StarCount;
    static bar() => StaticState.Register(typeof(bar));

    public override void Awake() => obj = this;

    public override void Start()
    {
        index = 0;
        obj = this;
        StarScaleval = 0.75f;
        BeforeScaleval = 5f;
        bars = GameObject.Find(BarObjectName);
        if (bars.IsAlive()) bars.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        if (YellowCircle.IsAlive()) YellowCircle.Transform.LocalScale = Vector3.Zero;
        barDisplay = 0f;
        StarCount = 0;
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>
    /// The bar's share of a scoring of <paramref name="gained"/> points (the points already ×10).
    /// A level without a star base fills the bar at its first positive scoring; nothing else changes then.
    /// </summary>
    public static void AddScore(GameManager? gm, long gained)
    {
        int starBase = FenwaLevelParserXML.currentLevelVo.starsScoreNumber;
        if (starBase > 0) barDisplay += gained * FillPerPointOfBase / starBase;
        else if (gained > 0) barDisplay = FullFill;
        barDisplay = Math.Clamp(barDisplay, 0f, FullFill);
        if (bars.IsAlive()) bars.Transform.LocalScale = new Vector3(barDisplay, 1f, 0f);
        if (!gm.IsAlive()) return;
        if (barDisplay >= OneStarFill && gm.starOne)
        {
            gm.starOne = false;
            StarArrives(0);
        }
        if (barDisplay >= TwoStarFill && gm.starTwo)
        {
            gm.starTwo = false;
            StarArrives(1);
        }
        if (barDisplay >= ThreeStarFill && gm.starThree)
        {
            gm.starThree = false;
            StarArrives(2);
        }
    }

    private static void StarArrives(int k)
    {
        if (obj.IsAlive()) obj.ShowStar(k);
        else StarCount = k + 1;
    }

    public void ShowOneStar() => ShowStar(0);
    public void ShowTwoStar() => ShowStar(1);
    public void ShowThreeStar() => ShowStar(2);

    private void ShowStar(int k)
    {
        var star = k < Stars.Length ? Stars[k] : null;
        if (star.IsAlive())
        {
            Tween.Stop(star);
            star.SetActive(true);
            Tween.RotateTo(star, Tween.Hash("z", 1080f, "time", 0.2f, "islocal", true));
            string landing = k switch { 0 => nameof(OneStar), 1 => nameof(TwoStar), _ => nameof(ThreeStar) };
            Tween.ScaleTo(star, Tween.Hash("x", BeforeScaleval, "y", BeforeScaleval, "z", BeforeScaleval, "time", 0.3f,
                "islocal", true, "oncomplete", landing, "oncompletetarget", GameObject));
        }
        StarCount = k + 1;
    }

    public void OneStar() => Land(0);
    public void TwoStar() => Land(1);
    public void ThreeStar() => Land(2);

    private void Land(int k)
    {
        var star = k < Stars.Length ? Stars[k] : null;
        var rest = k < starposi.Length ? starposi[k] : null;
        Invoke(nameof(playStarEffectSound), 0.9f);
        if (star.IsAlive())
        {
            Tween.RotateTo(star, Tween.Hash("z", 3600f, "time", 1f, "islocal", true));
            if (rest.IsAlive())
            {
                var at = rest.Transform.Position;
                Tween.MoveTo(star, Tween.Hash("x", at.X, "y", at.Y, "z", at.Z, "time", 1f, "islocal", true));
            }
            Tween.ScaleTo(star, Tween.Hash("x", StarScaleval, "y", StarScaleval, "z", StarScaleval, "time", 1f, "islocal", true));
        }
        index = k;
        Invoke(nameof(YellowCir), 1.1f);
    }

    /// <summary>The flash behind the star that has just landed.</summary>
    public void YellowCir()
    {
        var star = index < Stars.Length ? Stars[index] : null;
        if (!YellowCircle.IsAlive() || !star.IsAlive()) return;
        YellowCircle.Transform.Position = star.Transform.Position;
        Tween.ScaleTo(YellowCircle, Tween.Hash("x", 3f, "y", 3f, "time", 0.5f, "islocal", true));
        Tween.ScaleTo(YellowCircle, Tween.Hash("x", 0f, "y", 0f, "time", 0.5f, "delay", 0.5f, "islocal", true));
    }

    public void playStarEffectSound() { }

    // ---- saved stars ----

    /// <summary>
    /// Saves the stars of a won level from the fill: 60 or more gives 3, above 35 gives 2, else 1.
    /// A saved digit never goes down. A stars string shorter than the level number is padded.
    /// </summary>
    public static void SaveLevelStars(int level)
    {
        if (level < 1) return;
        string stars = Prefs.GetString(StoreManager.levelstarsStr, "");
        if (stars.Length < level) stars = stars.PadRight(level, '0');
        int i = level - 1;
        int d = stars[i] is >= '0' and <= '3' ? stars[i] - '0' : 0;
        float s = barDisplay;
        int earned = s >= ThreeStarFill ? 3 : s > TwoStarFill ? 2 : 1;
        if (earned <= d) return;
        var chars = stars.ToCharArray();
        chars[i] = (char)('0' + earned);
        Prefs.SetString(StoreManager.levelstarsStr, new string(chars));
        Prefs.Save();
    }
}
