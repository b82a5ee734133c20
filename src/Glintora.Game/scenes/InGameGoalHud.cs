using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The level scene's goal side of the heads-up display, wired into the goal controller as a
/// scene editor would: the moves or time counter, the score bar with its three stars, the goal
/// row with its counter template, the treasure exits, the conversion spark, and the pop-up
/// controller with the you-win banner. Built after the board object, before the scene wakes.
/// </summary>
public static class InGameGoalHud
{
    /// <summary>Centre of the dark top plate; the board's top edge lies at about y 3.</summary>
    public static readonly Vector2 PlateCentre = new(0f, 5.45f);
    public const float PlateWidth = 7f, PlateHeight = 1.8f;
    /// <summary>World y of the goal row, between the top plate and the board.</summary>
    public const float GoalRowY = 3.95f;
    /// <summary>Scale of the goal panel: its own units are the goal layout's (icons 2.5 across).</summary>
    public const float GoalPanelScale = 0.45f;
    public const int GoalSlots = 9;
    /// <summary>Board columns of the widest level: one treasure exit each.</summary>
    public const int MaxBoardColumns = 9;

    /// <summary>The moves or time counter stands at the right; the score bar at the left, the board's score and target texts under it.</summary>
    private const float CounterX = 2.55f;
    private static readonly Vector2 BarCentre = new(InGameText.ScoreLeftX + UiArt.ScoreBarWidth / 2f, InGameText.ScoreLineY + 0.55f);
    /// <summary>World height of a counter's letters at its resting scale.</summary>
    private const float CounterLetters = 0.62f;

    public static void Build(GameObject boardObj, Transform templates)
    {
        var wc = boardObj.GetComponent<WinningConditions>();
        if (wc == null) return;
        var hud = new GameObject("HUD");
        hud.Transform.Position = new Vector3(0f, 0f, -20f);
        UiParts.Panel(hud.Transform, "HudPlate", PlateWidth, PlateHeight, new Vector3(PlateCentre, 0f), Sorts.Hud.Plate);

        BuildLimitCounter(hud.Transform, wc);
        BuildScoreBar(hud.Transform);
        BuildGoalPanel(hud.Transform, templates, wc);
        BuildEndObjects(templates, wc);
        BuildPopUps();
    }

    // ---- moves or time ----

    private static void BuildLimitCounter(Transform hud, WinningConditions wc)
    {
        var caption = TextStyles.BodyLight.WithSize(0.28f);
        wc.movesLabel2 = UiParts.Text(hud, "MovesLabel", "MOVES", new Vector3(CounterX, 5.95f, 0f), Sorts.Hud.Counter, caption).GameObject;
        wc.timeLabel = UiParts.Text(hud, "TimeLabel", "TIME", new Vector3(CounterX, 5.95f, 0f), Sorts.Hud.Counter, caption).GameObject;
        wc.movesText = Counter(hud, "MovesText", new Vector3(CounterX, 5.35f, 0f));
        wc.timeText = Counter(hud, "TimeText", new Vector3(CounterX, 5.35f, 0f));
        // the spark of a leftover conversion leaves from the counter that gave it
        wc.convertEffectStart = new Vector3(CounterX, 5.35f, -30f);
    }

    /// <summary>A counter at the goal controller's resting scale of 0.1: its letters are drawn ten times larger.</summary>
    private static TextMesh Counter(Transform hud, string name, Vector3 at)
    {
        var t = UiParts.Text(hud, name, "", at, Sorts.Hud.Counter, TextStyles.Number.WithSize(CounterLetters / WinningConditions.CounterScale));
        t.Transform.LocalScale = new Vector3(WinningConditions.CounterScale, WinningConditions.CounterScale, 1f);
        return t;
    }

    // ---- score bar ----

    private static void BuildScoreBar(Transform hud)
    {
        var root = new GameObject("ScoreBar");
        var b = root.AddComponent<bar>();
        UiParts.Sprite(hud, "BarFrame", UiArt.ScoreBarFrame, new Vector3(BarCentre, 0f), Sorts.Hud.BarFrame);
        float left = BarCentre.X + UiArt.ScoreBarFillLeft;
        // the bar draws its fill at x scale 0..62: the picture under it is a 62nd of the fill's width
        var fill = new GameObject(bar.BarObjectName, hud);
        fill.Transform.LocalPosition = new Vector3(left, BarCentre.Y, 0f);
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var fillPicture = UiParts.Sprite(fill.Transform, "BarFill", UiArt.ScoreBarFill, Vector3.Zero, Sorts.Hud.BarFill);
        fillPicture.Transform.LocalScale = new Vector3(1f / bar.FullFill, 1f, 1f);

        var glow = UiParts.Sprite(null, "YellowCircle", EffectArt.Particle(ParticleKind.Glow), new Vector3(0f, 0f, -21f), Sorts.Hud.BarGlow);
        glow.GetComponent<SpriteRenderer>()!.Color = Palette.TextGold;
        glow.Transform.LocalScale = Vector3.Zero;
        b.YellowCircle = glow;
        float[] marks = { bar.OneStarFill, bar.TwoStarFill, bar.ThreeStarFill };
        for (int k = 0; k < 3; k++)
        {
            float x = left + UiArt.ScoreFillWidth * marks[k] / bar.FullFill;
            UiParts.Sprite(hud, "StarMark" + (k + 1), UiArt.ScoreBarStarMark(false), new Vector3(x, BarCentre.Y, 0f), Sorts.Hud.StarMark);
            var rest = new GameObject("starposi" + (k + 1));
            rest.Transform.Position = new Vector3(x, BarCentre.Y, -22f);
            b.starposi[k] = rest;
            // a star comes in large over the board and flies onto its mark
            // (its picture at 0.6, so that the resting scale of 0.75 covers the 0.45 mark)
            var star = new GameObject("Star" + (k + 1));
            star.Transform.Position = new Vector3(0f, 0.5f, -22f);
            star.Transform.LocalScale = Vector3.Zero;
            var picture = UiParts.Sprite(star.Transform, "StarPicture", UiArt.Star(true), Vector3.Zero, Sorts.Hud.Star);
            picture.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            b.Stars[k] = star;
        }
    }

    // ---- goal panel ----

    private static void BuildGoalPanel(Transform hud, Transform templates, WinningConditions wc)
    {
        var holder = new GameObject("GoalPanelHolder", hud);
        holder.Transform.LocalPosition = new Vector3(-0.35f, GoalRowY, 0f);
        holder.Transform.LocalScale = new Vector3(GoalPanelScale, GoalPanelScale, 1f);
        var panel = new GameObject("CollectGamePanel", holder.Transform);
        // one to five goals are centred by the goal controller; more stay here, starting further left
        panel.Transform.LocalPosition = new Vector3(-2.25f, 0f, 0f);
        wc.placeholderPanel = panel;
        var slots = new GameObject?[GoalSlots];
        for (int k = 0; k < GoalSlots; k++)
        {
            var slot = new GameObject("Slot" + k, panel.Transform);
            // the icons stand 3.51 below their slot, so the row's slots sit that far above it
            slot.Transform.LocalPosition = new Vector3(-4.5f + 2.25f * k, 3.51f, 0f);
            slots[k] = slot;
        }
        wc.CollectObjBoards = slots;

        var counter = UiParts.Text(templates, "GoalCounter", "", Vector3.Zero, Sorts.Hud.GoalCounter, TextStyles.Number.WithSize(0.3f / GoalPanelScale));
        wc.textHolder = counter.GameObject;

        var merge = Objects.Instantiate(counter.GameObject, panel.Transform);
        merge.Name = "MergeText";
        wc.MergeText = merge.GetComponent<TextMesh>();
        var treasure = Objects.Instantiate(counter.GameObject, panel.Transform);
        treasure.Name = "treasureText";
        wc.treasureText = treasure.GetComponent<TextMesh>();
    }

    // ---- end of level and treasures ----

    private static void BuildEndObjects(Transform templates, WinningConditions wc)
    {
        var spark = UiParts.Sprite(templates, "ConvertSpark", EffectArt.Particle(ParticleKind.Star), Vector3.Zero, Sorts.Banner.ConvertSpark);
        spark.GetComponent<SpriteRenderer>()!.Color = Palette.TextGold;
        spark.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        wc.splPieceConvertObj = spark;
        var arrow = UiParts.Sprite(templates, "TreasureExit", PieceArt.TreasureExit, Vector3.Zero, Sorts.Board.TreasureExit);
        wc.TreassurePickUp = arrow;
        wc.TreasureArrowHolder = new GameObject("TreasureArrowHolder");
        for (int x = 0; x < MaxBoardColumns; x++) wc.treasureGoal.Add(new Vector2(x, 0f));
    }

    /// <summary>
    /// The pop-up controller and its you-win banner. The banner's parts are scaled by the
    /// controller's animation to fixed sizes (ribbon 2.5, rays 7, glow 5, character to half height),
    /// so each picture hangs under its part at the size that gives the look it should have then.
    /// </summary>
    private static void BuildPopUps()
    {
        var nav = new GameObject("PopUpNavigator").AddComponent<PopUpNavigator>();
        var banner = new GameObject("YouWin");
        banner.Transform.Position = new Vector3(0f, 0.6f, -40f);

        var backdrop = UiParts.Sprite(banner.Transform, "youWinTranBG", UiArt.Dim, Vector3.Zero, Sorts.Banner.Backdrop);
        backdrop.Transform.Position = new Vector3(0f, 0f, -40f);
        var rays = Part(banner.Transform, "youWinRotateImg", EffectArt.LightRays, 1.1f / 7f, Sorts.Banner.Rays);
        rays.GetComponentInChildren<SpriteRenderer>()!.Color = new Color(1f, 0.9f, 0.5f, 0.55f);
        var glow = Part(banner.Transform, "youWinCharBackImg", EffectArt.Particle(ParticleKind.Glow), 9f / 5f, Sorts.Banner.Glow);
        glow.GetComponentInChildren<SpriteRenderer>()!.Color = new Color(1f, 0.85f, 0.4f, 0.8f);
        var ribbon = Part(banner.Transform, "youWinImg", UiArt.Banner(1), 1f / 2.5f, Sorts.Banner.Ribbon);
        UiParts.Text(ribbon.Transform, "YouWinText", "YOU WIN!", new Vector3(0f, 0.06f, 0f), Sorts.Banner.Words,
            TextStyles.Banner.WithSize(0.75f / 2.5f));
        // the character pops up over the ribbon: its group opens to half height, so it stands twice as tall
        var character = new GameObject("youWinCharacter", banner.Transform);
        character.Transform.LocalPosition = new Vector3(0f, 1.55f, 0f);
        character.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        var figure = UiParts.Sprite(character.Transform, "youWinFigure", PieceArt.Climber(1), Vector3.Zero, Sorts.Banner.Figure);
        figure.Transform.LocalScale = new Vector3(2.2f, 4.4f, 1f);
        var sparkles = new GameObject("youWinParticleEffects", banner.Transform);
        var emitter = UiParts.Particles(sparkles, EffectArt.Particle(ParticleKind.Star), Sorts.Banner.Sparkles);
        emitter.BurstCount = 40;
        emitter.Duration = 2f;
        emitter.StartLifetime = 1.4f;
        emitter.StartSpeed = 3f;
        emitter.StartSize = 0.45f;
        emitter.Gravity = -2f;
        emitter.StartColor = Palette.TextGold;
        sparkles.SetActive(false);
        backdrop.SetActive(false);

        nav.youWinTranBG = backdrop;
        nav.youWinImg = ribbon;
        nav.youWinRotateImg = rays;
        nav.youWinCharBackImg = glow;
        nav.youWinCharacter = character;
        nav.youWinParticleEffects = sparkles;
    }

    /// <summary>A banner part that starts at scale 0 and carries its picture at <paramref name="pictureScale"/>.</summary>
    private static GameObject Part(Transform banner, string name, Sprite sprite, float pictureScale, SortingSlot slot)
    {
        var part = new GameObject(name, banner);
        part.Transform.LocalScale = Vector3.Zero;
        var picture = UiParts.Sprite(part.Transform, name + "Picture", sprite, Vector3.Zero, slot);
        picture.Transform.LocalScale = new Vector3(pictureScale, pictureScale, 1f);
        return part;
    }
}
