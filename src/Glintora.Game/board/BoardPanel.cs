/*
 * Holds one cell's panel state and keeps its pictures in line with it. The constructor stores
 * values only; initPanels must run before anything is visible. Hits and splashes are passed to the
 * panel type, which accepts or refuses them, and an accepted one either redraws the panel or swaps
 * it for the basic type through setType. Pictures are never edited in place: createPanels removes
 * the old ones and builds new ones from pnd and durability.
 */
using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// The panel layer of a cell: its type, remaining durability and up to three pictures (in front
/// of the piece, behind it, and the plain cell tile). A broken blocker turns into the basic panel.
/// </summary>
public sealed class BoardPanel
{
    /// <summary>
    /// Hits the panel can still take beyond the next one; below 0 it is broken. It also selects the
    /// skin.
    /// </summary>
    public int durability;
    public Board master;
    public PanelDefinition pnd;
    public GameObject? backPanel;
    public GameObject? frontPanel;
    public GameObject? defaultPanel;

    public string panelPoolName => QorvUtils.panelPoolName;

    public BoardPanel(PanelDefinition newDefinition, int strength, Board myMaster)
    {
        master = myMaster;
        pnd = newDefinition;
        durability = strength;
    }

    private static GameManager? gm => QorvUtils.gm;

    public void initPanels()
    {
        // A type that starts without a piece clears the cell before its pictures are drawn.
        if (!pnd.hasStartingPiece && master.isFilled) master.piece!.removePiece();
        createPanels();
        // The type's hook comes after createPanels, so it can rely on the pictures having been
        // built.
        pnd.onPanelCreate(this);
        var manager = gm;
        if (manager.IsAlive()) manager.notifyBoardHasChanged();
    }

    public void createPanels()
    {
        // Without this the previous pictures would stay in the scene with no field pointing at
        // them.
        destroyPanels();
        createFrontPanel();
        createBackPanel();
        // Needs the finished pictures, since the tracker is attached to one of them.
        attachPanelScript();
        var manager = gm;
        if (!manager.IsAlive()) return;
        manager.panelCount++;
        // On even heights the count skips multiples of height + 1: with height 8, reaching 9 moves
        // it on to 10. Redraws count as well as first draws.
        if (manager.boardHeight % 2 == 0 && manager.panelCount % (manager.boardHeight + 1) == 0) manager.panelCount++;
    }

    public void setType(PanelDefinition newDefinition, int strength)
    {
        // The outgoing type must get its hook while pnd still refers to it.
        pnd.onPanelDestroy(this);
        pnd = newDefinition;
        durability = strength;
        initPanels();
    }

    /// <summary>
    /// Changes the durability and redraws without calling the type's create or destroy hooks.
    /// </summary>
    public void setStrength(int strength)
    {
        durability = strength;
        createPanels();
    }

    /// <summary>
    /// Returns false when the type refuses the hit, and then nothing is redrawn. A basic panel, or
    /// any panel when no basic type is available, is redrawn even below 0.
    /// </summary>
    public bool gotHit()
    {
        if (!pnd.gotHit(this)) return false;
        var manager = gm;
        var basic = manager.IsAlive() && manager.panelTypes.Length > 0 ? manager.panelTypes[0] : null;
        if (durability < 0 && pnd != basic && basic != null)
        {
            Log.Debug(durability + "   destroy hereee ?" + pnd.GetType().Name);
            // The counters compare pnd with level types, so they must run before setType replaces
            // it.
            if (IsType(TypeCodes.RockPanel)) BlockerCounters.LowerRock();
            else if (IsType(TypeCodes.FrostPanel)) BlockerCounters.LowerFrost();
            NoteDummyFrostBroken();
            setType(basic, 0);
            return true;
        }
        createPanels();
        return true;
    }

    public bool splashDamage()
    {
        if (!pnd.splashDamage(this)) return false;
        var manager = gm;
        var basic = manager.IsAlive() && manager.panelTypes.Length > 0 ? manager.panelTypes[0] : null;
        // Tested before createPanels, because drawing can raise a negative durability to 0 and
        // hide the break.
        if (durability >= 0 || pnd == basic || basic == null)
        {
            createPanels();
        }
        else
        {
            NoteDummyFrostBroken();
            setType(basic, 0);
        }
        return true;
    }

    /// <summary>
    /// A dummy frost hides a rescue goal item: however it breaks (hit or splash), the rescue
    /// counter goes down once, never below 0. Otherwise a level whose dummy frost is broken by
    /// hits could never be won. The dummy frost type must not lower the counter itself.
    /// </summary>
    private void NoteDummyFrostBroken()
    {
        if (IsType(TypeCodes.dummyFrostPanel)) BlockerCounters.LowerBear();
    }

    private bool IsType(int index) => BlockerCounters.IsLevelType(pnd, index);

    public void onPanelCreate() => pnd.onPanelCreate(this);
    public void onPanelDestroy() => pnd.onPanelDestroy(this);
    public bool isDestructible() => pnd.isDestructible(this);
    public bool isFillable() => pnd.isFillable(this);
    public bool isSolid() => pnd.isSolid(this);
    public bool isStealable() => pnd.isStealable(this);
    public bool allowsGravity() => pnd.allowsGravity(this);
    public bool isMatchable() => pnd.isMatchable(this);
    public bool isSwitchable() => pnd.isSwitchable(this);

    // ---- pictures ----

    private void destroyPanels()
    {
        Release(ref frontPanel);
        Release(ref backPanel);
        Release(ref defaultPanel);
    }

    /// <summary>
    /// Clears the field before letting the object go, so the panel keeps no reference to something
    /// the pool may hand out again. An object already destroyed is just forgotten.
    /// </summary>
    private void Release(ref GameObject? obj)
    {
        if (obj == null) return;
        var o = obj;
        obj = null;
        if (!o.IsAlive()) return;
        if (QorvUtils.isPooling) BoardPools.Despawn(panelPoolName, o);
        else Objects.Destroy(o);
    }

    /// <summary>
    /// Higher durability picks a later skin, capped at the last: with 3 skins, durability 5 gives
    /// index 2. When pooling, a negative durability is also written back as 0. Callers must rule
    /// out an empty skin list, which would give -1.
    /// </summary>
    private int SkinIndex()
    {
        if (QorvUtils.isPooling && durability < 0) durability = 0;
        return Math.Min(Math.Abs(durability), pnd.skin.Length - 1);
    }

    private void createFrontPanel()
    {
        if (!pnd.isInFront || pnd.hasNoSkin) return;
        if (pnd.skin.Length == 0)
        {
            Log.Debug("No panel skin available. Have you forgotten to skin the panel script?");
            return;
        }
        var obj = Place(pnd.skin[SkinIndex()]);
        if (obj == null) return;
        var lp = obj.Transform.LocalPosition;
        // Smaller z is nearer the viewer here, so the panel covers the piece.
        obj.Transform.LocalPosition = lp.WithZ(lp.Z - FrontOffset());
        frontPanel = obj;
    }

    /// <summary>The two tutorial levels with a help number draw their front panels further forward.</summary>
    private static float FrontOffset()
    {
        var level = FenwaLevelParserXML.currentLevelVo;
        bool tutorialLevel = level.showhelp != 0 && (level.levelName == "lv8" || level.levelName == "lv9");
        return tutorialLevel ? 3f : 1f;
    }

    private void createBackPanel()
    {
        // The plain tile comes before the early return, so panels in front or without a skin get
        // one too.
        if (pnd.hasDefaultPanel) createDefaultPanel();
        if (pnd.isInFront || pnd.hasNoSkin) return;
        if (pnd.skin.Length == 0)
        {
            Log.Debug("No panel skin available. Have you forgotten to skin the panel script?");
            return;
        }
        if (durability < 0) durability = 0;
        var obj = Place(pnd.skin[SkinIndex()]);
        if (obj == null) return;
        PushBack(obj, 2f);
        backPanel = obj;
    }

    private void createDefaultPanel()
    {
        var manager = gm;
        var vm = QorvUtils.vm;
        GameObject? template = null;
        if (manager.IsAlive() && vm.IsAlive())
        {
            // Square boards alternate two tiles like a chessboard: (0, 0) has an even sum and
            // takes the first, (1, 0) the second.
            if (manager.boardType == BoardType.Hexagon) template = vm.defaultHexBackPanel;
            else template = (master.arrayRef[0] + master.arrayRef[1]) % 2 == 0 ? vm.defaultSquareBackPanel : vm.defaultSquareBackPanel2;
        }
        if (template == null)
        {
            Log.Debug("No cell background template for the panel layer");
            return;
        }
        var obj = Place(template);
        if (obj == null) return;
        // Four cells back, behind a back panel at two.
        PushBack(obj, 4f);
        defaultPanel = obj;
    }

    /// <summary>
    /// Depth grows with the cell size and the object's own z scale: 2 cells at size 2 and scale 0.5
    /// add 2 to z. It must therefore run after Place has scaled the object.
    /// </summary>
    private static void PushBack(GameObject obj, float cells)
    {
        var manager = gm;
        float size = manager.IsAlive() ? manager.size : 1f;
        var lp = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = lp.WithZ(lp.Z + cells * size * obj.Transform.LocalScale.Z);
    }

    /// <summary>A copy of the template under the board object at the cell, fitted to the cell.</summary>
    private GameObject? Place(GameObject? template)
    {
        if (template == null) return null;
        var manager = gm;
        var parent = manager.IsAlive() ? manager.Transform : null;
        GameObject obj = QorvUtils.isPooling
            ? BoardPools.Spawn(panelPoolName, template, Vector3.Zero, parent)
            : Objects.Instantiate(template, parent);
        // A local position is relative to the parent, so the parent is set first.
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = master.localPos;
        if (manager.IsAlive() && manager.boardType == BoardType.Hexagon) QorvUtils.autoScaleHexagon(obj);
        else QorvUtils.autoScale(obj);
        return obj;
    }

    private void attachPanelScript()
    {
        // Picks the picture that represents the panel; without a skin only the plain tile is left,
        // and with no picture there is nothing to track.
        GameObject? receiver = pnd.hasNoSkin ? defaultPanel : pnd.isInFront ? frontPanel : backPanel;
        if (receiver == null) return;
        // A pooled object may still carry its tracker from earlier use, so that one is reused and
        // given the new coordinates.
        var tracker = receiver.GetComponent<PanelTracker>() ?? receiver.AddComponent<PanelTracker>();
        tracker.arrayRef = new[] { master.arrayRef[0], master.arrayRef[1] };
    }
}
