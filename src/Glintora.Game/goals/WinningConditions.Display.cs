using System.Collections;
using System.Numerics;

namespace Glintora.Game.goals;

/// <summary>
/// What the player sees of the goals: the goal panel (one icon and counter per goal, in a fixed
/// order; its icons are where goal pieces fly), the goal pop-up's pause at the start with the
/// help lesson after it, and the shuffle box.
/// </summary>
public sealed partial class WinningConditions
{
    /// <summary>Seconds the goal pop-up keeps the board paused at the start.</summary>
    public const float GoalPopUpSeconds = 5f;

    public GameObject? placeholderPanel;
    public GameObject?[] CollectObjBoards = Array.Empty<GameObject?>();
    public GameObject? textHolder, textHolder2;
    /// <summary>The panel's colour counters by colour index.</summary>
    public TextMesh?[] desc = new TextMesh?[9];
    public GameObject? RockCountText, LockCountText, FrozenCountText, BearCountText, ShadedPanelText;
    /// <summary>The goal icons that pieces fly to: colours in colour order, then the bear, then the treasure.</summary>
    public List<GameObject> TargetRef = new();
    public int KeyTargetRef;
    public GameObject? HintTargetHolder, TargetTint;
    /// <summary>The goal pop-up's numbers by slot.</summary>
    public TextMesh?[] hintTargetText = new TextMesh?[15];
    public TextMesh? collectTargetTxt;
    public int targetelements;
    public bool IscollectObjectMode;
    public float Xpos = 1f;
    public GameObject? shuffleBoxImg, shuffleBoxTopImg;

    private static readonly Vector3[] PanelPlaceByEntries =
    {
        new(4.5f, -0.04f, 0f), new(3.2f, -0.04f, 0f), new(2.2f, -0.04f, 0f), new(1f, -0.04f, 0f), new(0f, -0.04f, 0f),
    };

    /// <summary>Builds the goal panel: each goal of the level in the next slot, then centres the row.</summary>
    public void setUpTypes()
    {
        if (!placeholderPanel.IsAlive())
        {
            Log.Error("Placeholder panel missing for types... unable to create.Check winning conditions script again!");
            return;
        }
        var m = gm;
        var level = FenwaLevelParserXML.currentLevelVo;
        bool rescue = FenwaLevelParserXML.isanimalRescueGame;
        int k = 0;
        GameObject? treasureIcon = null;

        if (isGetTypesGame && m.IsAlive())
        {
            for (int i = 0; i < numToGet.Length && i < m.NumOfActiveType; i++)
            {
                if (numToGet[i] <= 0) continue;
                var icon = Icon(PieceSkin(0, i), 2.5f, k, colour: true);
                if (icon != null) TargetRef.Add(icon);
                var counter = Counter(k, colour: true);
                if (counter != null && rescue) counter.Transform.LocalPosition = new Vector3(200f, -1000f, 0f);
                if (i < desc.Length) desc[i] = counter?.GetComponent<TextMesh>();
                k++;
            }
        }
        if (level.rockCount > 0) RockCountText = Entry(PanelSkin(4, 0), 1.9f, ref k, level.rockCount);
        if (level.lockCount > 0) LockCountText = Entry(PanelSkin(3, 0), 1.9f, ref k, level.lockCount);
        if (level.FrozenCount > 0) FrozenCountText = Entry(PanelSkin(2, 0), 2.1f, ref k, level.FrozenCount);
        if (level.BearCount > 0)
        {
            var icon = Icon(PanelSkin(8, 0), 2.5f, k, colour: false);
            if (icon != null)
            {
                KeyTargetRef = TargetRef.Count;
                TargetRef.Add(icon);
            }
            BearCountText = Counter(k, colour: false);
            BoardTexts.Show(BearCountText, level.BearCount);
            k++;
        }
        if (level.ShaddedpanelCount > 0) ShadedPanelText = Entry(PanelSkin(5, 0), 2.1f, ref k, level.ShaddedpanelCount);
        if (isTreasureGame)
        {
            treasureIcon = Icon(PieceSkin(6, 0), 2.3f, k, colour: false);
            if (treasureIcon != null) TargetRef.Add(treasureIcon);
            PlaceCounter(treasureText, k);
            k++;
        }
        if (ismergeGame)
        {
            var icon = Icon(PieceSkin(0, 11), 2.3f, k, colour: false);
            if (icon != null) icon.Name = "mergeZundar";
            PlaceCounter(MergeText, k);
            if (MergeText.IsAlive()) MergeText.Text = numOfmerges.ToString();
            k++;
        }
        if (isCharGame)
        {
            var icon = Icon(PieceSkin(7, charToCome), 0f, k, colour: false);
            if (icon != null)
            {
                icon.Name = "asddd";
                icon.Transform.LocalScale = new Vector3(2.5f, 2.5f, 2.5f);
            }
            var counter = Counter(k, colour: false);
            if (counter != null) CharText = counter.GetComponent<TextMesh>();
            k++;
        }
        if (k >= 1 && k <= PanelPlaceByEntries.Length) placeholderPanel.Transform.LocalPosition = PanelPlaceByEntries[k - 1];
        if (treasureIcon.IsAlive()) treasurepos = treasureIcon.Transform.Position;
    }

    private GameObject? Entry(GameObject? skin, float size, ref int k, int count)
    {
        Icon(skin, size, k, colour: false);
        var counter = Counter(k, colour: false);
        BoardTexts.Show(counter, count);
        k++;
        return counter;
    }

    private GameObject? PieceSkin(int type, int look)
    {
        var m = gm;
        if (!m.IsAlive() || type >= m.pieceTypes.Length) return null;
        return m.pieceTypes[type].getSkin(look);
    }

    private GameObject? PanelSkin(int type, int look)
    {
        var m = gm;
        if (!m.IsAlive() || type >= m.panelTypes.Length) return null;
        var skins = m.panelTypes[type].skin;
        return look < skins.Length ? skins[look] : null;
    }

    private Vector3 SlotPosition(int k) =>
        k < CollectObjBoards.Length && CollectObjBoards[k].IsAlive() ? CollectObjBoards[k]!.Transform.LocalPosition : new Vector3(-4.5f + 2.25f * k, 0f, 0f);

    /// <summary>An icon of the skin under the panel at slot k, named as its template so flying pieces find it.</summary>
    private GameObject? Icon(GameObject? skin, float size, int k, bool colour)
    {
        if (!skin.IsAlive() || !placeholderPanel.IsAlive()) return null;
        var icon = Objects.Instantiate(skin, placeholderPanel.Transform);
        icon.Name = skin.Name;
        icon.SetActive(true);
        foreach (var c in icon.GetComponents<BoxCollider2D>()) Objects.Destroy(c);
        // a piece's look draws on the board's layer; on the panel it draws with the counters, just under them
        var counterLook = textHolder.IsAlive() ? textHolder.GetComponent<TextMesh>() : null;
        if (counterLook != null)
            foreach (var r in icon.GetComponentsInChildren<Renderer>(true))
            {
                r.SortingLayerName = counterLook.SortingLayerName;
                r.SortingOrder = counterLook.SortingOrder - 1;
            }
        var slot = SlotPosition(k);
        icon.Transform.LocalPosition = new Vector3(slot.X, slot.Y - (colour ? 3.51f : 3.55f), 0f);
        if (size > 0f) FitIcon(icon, size);
        return icon;
    }

    /// <summary>Scales an icon evenly to size over twice its larger side, measured in the panel's units.</summary>
    private static void FitIcon(GameObject icon, float size)
    {
        icon.Transform.LocalScale = Vector3.One;
        var (_, extents) = QorvUtils.findObjectBounds(icon);
        var parent = icon.Transform.Parent?.LossyScale ?? Vector3.One;
        float w = 2f * extents.X / MathF.Max(1e-7f, MathF.Abs(parent.X));
        float h = 2f * extents.Y / MathF.Max(1e-7f, MathF.Abs(parent.Y));
        float s = size / MathF.Max(1e-7f, 2f * MathF.Max(w, h));
        icon.Transform.LocalScale = new Vector3(s, s, s);
    }

    private GameObject? Counter(int k, bool colour)
    {
        if (!textHolder.IsAlive() || !placeholderPanel.IsAlive()) return null;
        var counter = Objects.Instantiate(textHolder, placeholderPanel.Transform);
        counter.SetActive(true);
        counter.Transform.LocalPosition = CounterPosition(k, colour);
        return counter;
    }

    private void PlaceCounter(TextMesh? text, int k)
    {
        if (!text.IsAlive() || !placeholderPanel.IsAlive()) return;
        text.Transform.SetParent(placeholderPanel.Transform, false);
        text.Transform.LocalPosition = CounterPosition(k, colour: false);
    }

    private Vector3 CounterPosition(int k, bool colour)
    {
        var slot = SlotPosition(k);
        return new Vector3(slot.X + 1.5f, slot.Y - (colour ? 4.61f : 4.65f), 0f);
    }

    // ---- the goal pop-up's pause and the help lesson after it ----

    /// <summary>
    /// The goal pop-up at the start: the board pauses while it shows. A scene without the
    /// pop-up goes straight on to what follows it (nothing would explain a frozen board).
    /// </summary>
    public void ShowHintTarget()
    {
        targetelements = 0;
        IscollectObjectMode = false;
        if (HintTargetHolder.IsAlive())
        {
            GameManager.gamePaused = true;
            Tween.MoveTo(HintTargetHolder, Tween.Hash("x", 2.25f, "time", 1f, "delay", 1f, "islocal", true));
        }
        if (TargetTint.IsAlive()) Tween.FadeTo(TargetTint, Tween.Hash("alpha", 1f, "time", 0.1f, "delay", 0.5f));
        StartCoroutine(hidehintTarget());
    }

    /// <summary>
    /// After 5 s the pop-up goes and the board plays. A help level starts its lesson; the clock of
    /// a time level starts whenever no lesson runs (hints off, the lesson skipped, a help number
    /// without a lesson); a lesson's own end starts it otherwise.
    /// </summary>
    public IEnumerator hidehintTarget()
    {
        if (HintTargetHolder.IsAlive())
        {
            yield return new WaitForSeconds(GoalPopUpSeconds);
            if (HintTargetHolder.IsAlive())
                Tween.MoveTo(HintTargetHolder, Tween.Hash("x", -50f, "time", 0.5f, "islocal", true));
        }
        if (TargetTint.IsAlive())
        {
            Tween.FadeTo(TargetTint, Tween.Hash("alpha", 0f, "time", 0.1f, "delay", 0.3f));
            Tween.ScaleTo(TargetTint, Tween.Hash("x", 0f, "y", 0f, "time", 1f, "delay", 0.5f));
        }
        GameManager.gamePaused = false;

        var level = FenwaLevelParserXML.currentLevelVo;
        if (level.showhelp > 0 && FenwaLevelParserXML.Dummies_ShowHelp && TargetBoard.Hint)
        {
            yield return new WaitForSeconds(0.5f);
            string? lesson = HelpLesson(level.showhelp);
            var help = HelpManager.Instance;
            if (lesson != null && help.IsAlive()) help.StartHelp(lesson, false);
            else StartTimer();
            if (LoadThisLevel.lvlnum == 1) Invoke(nameof(helpCompletedEvent), 5f);
        }
        else
        {
            var m = gm;
            if (m.IsAlive() && m.transparentBg.IsAlive()) m.transparentBg.SetActive(false);
            StartTimer();
        }
    }

    /// <summary>The lesson a level's help number opens; none for 1 and above 11.</summary>
    public static string? HelpLesson(int showhelp) => showhelp switch
    {
        2 => "18", 3 => "19", 4 => "20", 5 => "21", 6 => "22",
        7 => "24", 8 => "25", 9 => "23", 10 => "26", 11 => "17",
        _ => null,
    };

    // ---- the shuffle box ----

    /// <summary>
    /// The shuffle box comes in, opens its lid, spins while the pieces are re-coloured, closes
    /// and goes. Its turns about the vertical axis show as a squash of its width, the lid's
    /// turns about the horizontal axis as a squash of its height. Timed by the pieces reshuffled.
    /// </summary>
    public void animateShuffleBox()
    {
        var m = gm;
        int n = m.IsAlive() ? m.noOfShufflePieces : 0;
        float a = 0.3f + 0.02f * n;
        var box = shuffleBoxImg;
        var lid = shuffleBoxTopImg;
        if (box.IsAlive())
        {
            Tween.Stop(box);
            float width = MathF.Abs(box.Transform.LocalScale.X) > 1e-4f ? MathF.Abs(box.Transform.LocalScale.X) : 1f;
            _shuffleBoxWidth = width;
            Turn(box, 0f, 250f, 0.1f, 0f, TurnBox);
            Tween.MoveTo(box, Tween.Hash("y", -15f, "time", 0.2f, "islocal", true, "easetype", Ease.Linear));
            Turn(box, 250f, 1414f, 1f, a + 0.7f, TurnBox);
            Tween.MoveTo(box, Tween.Hash("y", -25f, "time", 0.2f, "delay", a + 3f, "islocal", true, "easetype", Ease.Linear));
        }
        if (lid.IsAlive())
        {
            Tween.Stop(lid);
            _shuffleLidHeight = MathF.Abs(lid.Transform.LocalScale.Y) > 1e-4f ? MathF.Abs(lid.Transform.LocalScale.Y) : 1f;
            Turn(lid, 0f, -24f, 0.1f, 0.23f, TurnLid);
            Turn(lid, -24f, 92f, 0.2f, a + 0.4f, TurnLid);
            Turn(lid, 92f, -24f, 0.1f, a + 1.6f, TurnLid);
            Turn(lid, -24f, 92f, 0.2f, a + 2.7f, TurnLid);
        }
    }

    private float _shuffleBoxWidth = 1f, _shuffleLidHeight = 1f;

    private static void Turn(GameObject go, float from, float to, float time, float delay, Action<GameObject, float> apply)
    {
        Tween.ValueTo(go, Tween.Hash("from", from, "to", to, "time", time, "delay", delay, "easetype", Ease.Linear,
            "onupdate", (Action<float>)(deg => apply(go, deg))));
    }

    private void TurnBox(GameObject box, float degrees)
    {
        var sc = box.Transform.LocalScale;
        box.Transform.LocalScale = new Vector3(_shuffleBoxWidth * MathF.Cos(degrees * MathF.PI / 180f), sc.Y, sc.Z);
    }

    private void TurnLid(GameObject lid, float degrees)
    {
        var sc = lid.Transform.LocalScale;
        lid.Transform.LocalScale = new Vector3(sc.X, _shuffleLidHeight * MathF.Cos(degrees * MathF.PI / 180f), sc.Z);
    }
}
