using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The level scene's heads-up display and end-of-level objects, wired into the goal controller
/// as a scene editor would: the moves or time box, the score bar with its three stars, the goal
/// panel with its counter template, the treasure exits, the conversion spark, and the pop-up
/// controller with the you-win banner.
/// </summary>
public static class InGameGoalHud
{
    /// <summary>World y of the HUD's top row (the camera shows up to 6.4).</summary>
    public const float TopRowY = 5.75f;
    /// <summary>World y of the goal panel's icons, between the top row and the board.</summary>
    public const float GoalRowY = 4.35f;
    /// <summary>Scale of the goal panel: its own units are the goal layout's.</summary>
    public const float GoalPanelScale = 0.36f;
    public const int GoalSlots = 9;
    /// <summary>Board columns of the widest level: one treasure exit each.</summary>
    public const int MaxBoardColumns = 9;

    private const int HudOrder = 20;
    private const int BannerOrder = 60;

    public static void Build(GameObject boardObj, Transform templates)
    {
        var wc = boardObj.GetComponent<WinningConditions>();
        if (wc == null) return;
        var hud = new GameObject("HUD");
        hud.Transform.Position = new Vector3(0f, 0f, -20f);

        BuildLimitBox(hud.Transform, wc);
        BuildScoreBar(hud.Transform);
        BuildGoalPanel(hud.Transform, templates, wc);
        BuildEndObjects(templates, wc);
        BuildPopUps();
    }

    // ---- moves or time ----

    private static void BuildLimitBox(Transform hud, WinningConditions wc)
    {
        Sprite(hud, "LimitBox", InGameHudLooks.PlateBox("limit", 1.7f, 1.15f), new Vector3(2.55f, TopRowY - 0.1f, 0f), HudOrder);
        wc.movesLabel2 = Label(hud, "MovesLabel", "Moves", new Vector3(2.55f, TopRowY + 0.25f, 0f), 0.24f);
        wc.timeLabel = Label(hud, "TimeLabel", "Time", new Vector3(2.55f, TopRowY + 0.25f, 0f), 0.24f);
        wc.movesText = Counter(hud, "MovesText", new Vector3(2.55f, TopRowY - 0.25f, 0f));
        wc.timeText = Counter(hud, "TimeText", new Vector3(2.55f, TopRowY - 0.25f, 0f));
        // the spark of a leftover conversion leaves from the counter that gave it
        wc.convertEffectStart = new Vector3(2.55f, TopRowY - 0.25f, -30f);
    }

    private static TextMesh Counter(Transform hud, string name, Vector3 at)
    {
        var go = new GameObject(name, hud);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(WinningConditions.CounterScale, WinningConditions.CounterScale, 1f);
        var t = go.AddComponent<TextMesh>();
        t.CharacterSize = 5.2f;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.Color = Color.White;
        t.OutlineColor = Color.FromHex("#1B1640");
        t.SortingOrder = HudOrder + 2;
        return t;
    }

    private static GameObject Label(Transform parent, string name, string text, Vector3 at, float letter)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.CharacterSize = letter;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.Color = Color.FromHex("#C9C3FF");
        t.SortingOrder = HudOrder + 2;
        return go;
    }

    // ---- score bar ----

    private static void BuildScoreBar(Transform hud)
    {
        var root = new GameObject("ScoreBar");
        var b = root.AddComponent<bar>();
        float left = -3.35f, y = TopRowY + 0.05f;
        float centre = left + InGameHudLooks.BarWidth / 2f;
        Sprite(hud, "ScoreBox", InGameHudLooks.PlateBox("score", 4.5f, 1.15f), new Vector3(centre, TopRowY - 0.1f, 0f), HudOrder);
        Label(hud, "ScoreLabel", "Score", new Vector3(centre, TopRowY + 0.33f, 0f), 0.2f);
        Sprite(hud, "BarFrame", InGameHudLooks.BarFrame(), new Vector3(centre, y - 0.12f, 0f), HudOrder + 1);
        var fill = Sprite(hud, bar.BarObjectName, InGameHudLooks.BarFill(), new Vector3(left, y - 0.12f, 0f), HudOrder + 2);
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);

        var glow = Sprite(null, "YellowCircle", InGameHudLooks.Glow(), new Vector3(0f, 0f, -21f), HudOrder + 3);
        glow.Transform.LocalScale = Vector3.Zero;
        b.YellowCircle = glow;
        float[] marks = { bar.OneStarFill, bar.TwoStarFill, bar.ThreeStarFill };
        for (int k = 0; k < 3; k++)
        {
            float x = left + InGameHudLooks.BarWidth * marks[k] / bar.FullFill;
            var mark = Sprite(hud, "StarMark" + (k + 1), InGameHudLooks.StarMark(), new Vector3(x, y - 0.12f, 0f), HudOrder + 3);
            mark.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
            var rest = new GameObject("starposi" + (k + 1));
            rest.Transform.Position = new Vector3(x, y - 0.12f, -22f);
            b.starposi[k] = rest;
            // a star comes in large over the board and flies onto its mark
            var star = Sprite(null, "Star" + (k + 1), InGameHudLooks.Star(), new Vector3(0f, 0.5f, -22f), HudOrder + 4);
            star.Transform.LocalScale = Vector3.Zero;
            b.Stars[k] = star;
        }
    }

    // ---- goal panel ----

    private static void BuildGoalPanel(Transform hud, Transform templates, WinningConditions wc)
    {
        var holder = new GameObject("GoalPanelHolder", hud);
        holder.Transform.LocalPosition = new Vector3(-0.75f, GoalRowY, 0f);
        holder.Transform.LocalScale = new Vector3(GoalPanelScale, GoalPanelScale, 1f);
        var panel = new GameObject("CollectGamePanel", holder.Transform);
        wc.placeholderPanel = panel;
        var slots = new GameObject?[GoalSlots];
        for (int k = 0; k < GoalSlots; k++)
        {
            var slot = new GameObject("Slot" + k, panel.Transform);
            slot.Transform.LocalPosition = new Vector3(-4.5f + 2.25f * k, 3.51f, 0f);
            slots[k] = slot;
        }
        wc.CollectObjBoards = slots;

        var counter = new GameObject("GoalCounter", templates);
        var t = counter.AddComponent<TextMesh>();
        t.CharacterSize = 0.85f;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.Color = Color.White;
        t.OutlineColor = Color.FromHex("#1B1640");
        t.SortingOrder = HudOrder + 6;
        wc.textHolder = counter;

        var merge = Objects.Instantiate(counter, panel.Transform);
        merge.Name = "MergeText";
        wc.MergeText = merge.GetComponent<TextMesh>();
        var treasure = Objects.Instantiate(counter, panel.Transform);
        treasure.Name = "treasureText";
        wc.treasureText = treasure.GetComponent<TextMesh>();
    }

    // ---- end of level and treasures ----

    private static void BuildEndObjects(Transform templates, WinningConditions wc)
    {
        var spark = Sprite(templates, "ConvertSpark", InGameHudLooks.Spark(), Vector3.Zero, BannerOrder - 5);
        wc.splPieceConvertObj = spark;
        var arrow = Sprite(templates, "TreasureExit", InGameHudLooks.ExitArrow(), Vector3.Zero, 5);
        wc.TreassurePickUp = arrow;
        wc.TreasureArrowHolder = new GameObject("TreasureArrowHolder");
        for (int x = 0; x < MaxBoardColumns; x++) wc.treasureGoal.Add(new Vector2(x, 0f));
    }

    private static void BuildPopUps()
    {
        var navObj = new GameObject("PopUpNavigator");
        var nav = navObj.AddComponent<PopUpNavigator>();
        var banner = new GameObject("YouWin");
        banner.Transform.Position = new Vector3(0f, 0.6f, -40f);

        var backdrop = Sprite(banner.Transform, "youWinTranBG", InGameHudLooks.Dim(), Vector3.Zero, BannerOrder);
        backdrop.Transform.LocalScale = new Vector3(8f, 14f, 1f);
        backdrop.Transform.Position = new Vector3(0f, 0f, -40f);
        var burst = Sprite(banner.Transform, "youWinRotateImg", InGameHudLooks.Burst(), Vector3.Zero, BannerOrder + 1);
        burst.Transform.LocalScale = Vector3.Zero;
        var glow = Sprite(banner.Transform, "youWinCharBackImg", InGameHudLooks.Glow(), Vector3.Zero, BannerOrder + 2);
        glow.Transform.LocalScale = Vector3.Zero;
        var ribbon = Sprite(banner.Transform, "youWinImg", InGameHudLooks.Ribbon(), Vector3.Zero, BannerOrder + 3);
        ribbon.Transform.LocalScale = Vector3.Zero;
        var words = new GameObject("YouWinText", ribbon.Transform);
        words.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        var t = words.AddComponent<TextMesh>();
        t.Text = "YOU WIN!";
        t.CharacterSize = 0.3f;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.Color = Color.White;
        t.OutlineColor = Color.FromHex("#7A123C");
        t.SortingOrder = BannerOrder + 4;
        var stars = new GameObject("youWinCharacter", banner.Transform);
        stars.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        stars.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        for (int k = 0; k < 3; k++)
        {
            var s = Sprite(stars.Transform, "WinStar" + k, InGameHudLooks.Star(), new Vector3((k - 1) * 1.05f, k == 1 ? 0.25f : 0f, 0f), BannerOrder + 4);
            // the group opens to half height, so the stars stand twice as tall as they will show
            float size = k == 1 ? 2f : 1.55f;
            s.Transform.LocalScale = new Vector3(size, size * 2f, 1f);
        }
        var sparkles = new GameObject("youWinParticleEffects", banner.Transform);
        var emitter = sparkles.AddComponent<ParticleEmitter>();
        emitter.Sprite = InGameHudLooks.Spark();
        emitter.BurstCount = 40;
        emitter.Duration = 2f;
        emitter.StartLifetime = 1.4f;
        emitter.StartSpeed = 3f;
        emitter.StartSize = 0.35f;
        emitter.Gravity = -2f;
        emitter.StartColor = InGameHudLooks.Gold;
        emitter.SortingOrder = BannerOrder + 5;
        sparkles.SetActive(false);
        banner.SetActive(true);
        backdrop.SetActive(false);

        nav.youWinTranBG = backdrop;
        nav.youWinImg = ribbon;
        nav.youWinRotateImg = burst;
        nav.youWinCharBackImg = glow;
        nav.youWinCharacter = stars;
        nav.youWinParticleEffects = sparkles;
    }

    private static GameObject Sprite(Transform? parent, string name, Sprite sprite, Vector3 local, int order)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        if (parent == null) go.Transform.Position = local;
        else go.Transform.LocalPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }
}
