/*
 * Fills a board from flat level lists and offers the editing steps that change those lists.
 * setupGamePanels gives each cell a BoardPanel and schedules BoxBorder, which frames the cells
 * once their pictures exist. setupGamePieces then places special pieces and colours, records the
 * placed cells in isManual, and ends with postPrestartMatch, which re-rolls normal pieces until no
 * run of three is found or the cap is reached. Panels must be set before pieces, because the
 * re-roll checks each cell's panel. The editing methods touch the lists alone, so their changes
 * reach the board at the next setup.
 */
using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// Turns the level's board lists into panels, strengths, pieces and colours, removes ready-made
/// matches and draws the outline of the board's shape. List index i = (H − 1 − y) × W + x.
/// </summary>
public sealed class BoardLayout : Behaviour
{
    /// <summary>Name of the hidden frame-piece template in the scene.</summary>
    public const string BorderTemplateName = "BorderPanal";

    public GameManager? gm;
    public bool randomOnStart;
    public bool useSelector, showHexGrid = true, hidePanel1, hidePanel2, hidePanel3;
    public PanelDefinition[] panelScripts = Array.Empty<PanelDefinition>();
    public PieceDefinition[] pieceScripts = Array.Empty<PieceDefinition>();
    public PanelLimit[] randomPanelLimit = Array.Empty<PanelLimit>();
    /// <summary>
    /// Cells given to each panel type in the current random fill, compared with randomPanelLimit.
    /// </summary>
    public int[] randomPanelCount = Array.Empty<int>();
    public TextureArray[] panelEditVisuals = Array.Empty<TextureArray>();
    public TextureArray[] pieceEditVisuals = Array.Empty<TextureArray>();
    public int[] panelArray = Array.Empty<int>();
    /// <summary>
    /// Read twice: as panel strength in setupGamePanels and as the strength of a special piece in
    /// setupGamePieces.
    /// </summary>
    public int[] pStrength = Array.Empty<int>();
    public int[] pieceArray = Array.Empty<int>();
    public int[] colorArray = Array.Empty<int>();
    public Vector2 scrollPos, scrollPos2, scrollPos3;
    /// <summary>
    /// Indexed [x, y], unlike the flat lists; true where the level fixed the piece or colour, so
    /// the pre-start fix spares that cell if it can.
    /// </summary>
    public bool[,] isManual = new bool[0, 0];

    /// <summary>The pre-start fix gives up after this many examinations.</summary>
    public const int PrestartFixCap = 10000;

    private GameManager GM => gm.IsAlive() ? gm : GetComponent<GameManager>()!;

    private int W => GM.boardWidth;
    private int H => GM.boardHeight;

    // ---- panels ----

    public void setupGamePanels()
    {
        var m = GM;
        if (randomOnStart) randomize();
        Log.Debug("--- BoardLayout pieceSripts length::" + pieceScripts.Length);
        if (m.pieceManager.IsAlive())
        {
            var character = m.pieceManager.GetComponent<Zund_charpiece>();
            var timer = m.pieceManager.GetComponent<TimerBombPiece>();
            // Codes 7 and 8 are redirected to the components on the piece manager's object, so
            // both slots must exist before they are overwritten.
            if (pieceScripts.Length > 8)
            {
                if (character != null) pieceScripts[7] = character;
                if (timer != null) pieceScripts[8] = timer;
            }
        }
        // The lists start at the top row while y grows upwards, so y runs down. On a 9 × 9 board
        // entry 0 is cell (0, 8) and entry 9 is cell (0, 7).
        int i = 0;
        for (int y = H - 1; y >= 0; y--)
            for (int x = 0; x < W; x++, i++)
            {
                int code = i < panelArray.Length ? panelArray[i] : 0;
                var type = PanelType(code);
                if (type == null) continue;
                int strength = i < pStrength.Length ? pStrength[i] : 1;
                // Level strengths count from 1 and durability from 0: strength 1, also the default
                // for a missing entry, gives durability 0, and BoardPanel treats a value below 0
                // as broken.
                m.board[x, y].panel = new BoardPanel(type, strength - 1, m.board[x, y]);
            }
        // The BoardPanel constructor creates no pictures and BoxBorder skips cells without a tile,
        // so the outline has to wait until the tiles have been built.
        Invoke(nameof(BoxBorder), 0.02f);
    }

    /// <summary>The panel type of a level code; an unknown code is logged and read as the plain panel.</summary>
    private PanelDefinition? PanelType(int code)
    {
        if (code >= 0 && code < panelScripts.Length && panelScripts[code] != null) return panelScripts[code];
        if (panelScripts.Length == 0) return null;
        Log.Warning($"Unknown panel code {code}; using the plain panel");
        return panelScripts[0];
    }

    /// <summary>
    /// Null tells the caller to leave the cell's piece alone. Code 0 means no special piece, and
    /// the caller filters it out first.
    /// </summary>
    private PieceDefinition? PieceType(int code)
    {
        if (code > 0 && code < pieceScripts.Length && pieceScripts[code] != null) return pieceScripts[code];
        Log.Warning($"Unknown piece code {code}; the cell keeps its normal piece");
        return null;
    }

    public void randomize()
    {
        int types = panelScripts.Length;
        // Fresh counts make the limits apply to this fill alone rather than adding up over several
        // fills.
        randomPanelCount = new int[types];
        for (int i = 0; i < panelArray.Length; i++)
        {
            panelArray[i] = generateNumber();
            setDefaultStrength(i);
        }
    }

    /// <summary>
    /// Draws a type, then falls back to 0 when the draw is 0, when a second draw of 0 or 1 gives 1,
    /// or when the type has reached its limit. A type with no entry in randomPanelLimit has limit 0
    /// and is therefore never chosen.
    /// </summary>
    public int generateNumber()
    {
        int types = panelScripts.Length;
        if (types == 0) return 0;
        int a = Rng.Range(0, types);
        if (a == 0 || Rng.Range(0, 2) == 1) return 0;
        int limit = a < randomPanelLimit.Length ? randomPanelLimit[a].randomLimit : 0;
        // The method can be called without randomize, so the counters are resized here before they
        // are indexed.
        if (randomPanelCount.Length != types) randomPanelCount = new int[types];
        if (randomPanelCount[a] >= limit) return 0;
        randomPanelCount[a]++;
        return a;
    }

    /// <summary>
    /// Keeps pStrength in step with a changed panel code. A position outside either list is
    /// ignored, and an unknown code takes the plain panel's strength.
    /// </summary>
    public void setDefaultStrength(int position)
    {
        if (position < 0 || position >= pStrength.Length || position >= panelArray.Length) return;
        var type = PanelType(panelArray[position]);
        if (type != null) pStrength[position] = type.defaultStrength;
    }

    // ---- pieces and colours ----

    public void setupGamePieces()
    {
        var m = GM;
        Log.Debug("--------setupGamePieces");
        // One offset serves the whole board, so cells sharing a level colour still match while the
        // actual colours vary between games.
        int r = Rng.Range(0, 9);
        isManual = new bool[W, H];
        int showhelp = FenwaLevelParserXML.currentLevelVo.showhelp;
        int i = 0;
        for (int y = H - 1; y >= 0; y--)
            for (int x = 0; x < W; x++, i++)
            {
                var cell = m.board[x, y];
                int code = i < pieceArray.Length ? pieceArray[i] : 0;
                int strength = i < pStrength.Length ? pStrength[i] : 0;
                if (code != 0)
                {
                    Log.Debug("---setSpecialPiece:::" + strength + ":::" + code);
                    var type = PieceType(code);
                    if (type != null) cell.setSpecialPiece(type, strength);
                    // Set even when the code was unknown, so the normal piece left there also
                    // counts as placed.
                    isManual[x, y] = true;
                }
                // Tested after the special piece is set, so a special one is not recoloured.
                if (cell.isFilled && !cell.pd!.isSpecial)
                {
                    int colour = i < colorArray.Length ? colorArray[i] : 0;
                    if (showhelp > 0)
                    {
                        // With a help number the colour is taken exactly as listed, without the
                        // offset; a missing entry gives colour 0.
                        cell.piece!.slotNum = colour;
                        isManual[x, y] = true;
                    }
                    else if (colour != 0 && m.NumOfActiveType > 0)
                    {
                        // With 5 active colours and r = 7, level colours 1 and 2 become 3 and 4.
                        // Colour 0 skips this branch and keeps the piece's existing colour.
                        cell.piece!.slotNum = (colour + r) % m.NumOfActiveType;
                        isManual[x, y] = true;
                    }
                }
            }
        // Runs after the whole board is filled, since it compares neighbours and reads the
        // finished isManual.
        postPrestartMatch();
    }

    /// <summary>Removes ready-made runs, rescanning from the corner after every change, within a cap.</summary>
    public void postPrestartMatch()
    {
        var m = GM;
        // With a single colour a re-roll could not break a run, so the scan would only use up its
        // cap.
        if (!m.eliminatePreStartMatch || m.NumOfActiveType <= 1 || W <= 0) return;
        int calls = 0;
        bool restart = true;
        while (restart)
        {
            restart = false;
            for (int x = 0; x < W && !restart; x++)
                for (int y = 0; y < H && !restart; y++)
                {
                    // Counts examined cells, not changes. A clean pass over 9 × 9 costs 81, so the
                    // cap allows about 123 full passes.
                    if (++calls > PrestartFixCap)
                    {
                        // few colours on a crowded board can keep making runs: the board then starts
                        // with one, which its first match check clears like any cascade
                        Log.Warning("failed to eliminate pre-start match...");
                        return;
                    }
                    // A new colour may complete a run with cells already passed, so the scan
                    // starts again from (0, 0).
                    if (findPrematches(x, y)) restart = true;
                }
        }
    }

    /// <summary>
    /// Re-rolls one normal piece of a run found from (x, y). Cells that cannot be matched are
    /// skipped even when the level placed them, and only normal pieces are ever re-rolled, so a
    /// placed special, character or timer bomb is never replaced. True when a piece changed.
    /// </summary>
    public bool findPrematches(int xPos, int yPos)
    {
        var m = GM;
        var cell = m.board[xPos, yPos];
        if (!cell.isFilled || !cell.canBeMatched()) return false;
        int c = cell.piece!.slotNum;
        BoardDirection d;
        // Looking upwards and to the right is enough, because every run is also met from its
        // lowest or leftmost cell. Two equal neighbours plus the cell itself make three.
        if (Count(cell, BoardDirection.Top, c) >= 2) d = BoardDirection.Top;
        else if (m.boardType == BoardType.Hexagon)
        {
            if (Count(cell, BoardDirection.TopLeft, c) >= 2) d = BoardDirection.TopLeft;
            else if (Count(cell, BoardDirection.TopRight, c) >= 2) d = BoardDirection.TopRight;
            else return false;
        }
        else
        {
            if (Count(cell, BoardDirection.Right, c) < 2) return false;
            d = BoardDirection.Right;
        }
        var target = Choose(cell, d);
        if (target == null) return false;
        // The new colour is not checked here; the caller's rescan finds any run that remains.
        // Choose returns normal pieces alone, so pieceTypes[0] exists.
        target.createObject(m.pieceTypes[0], m.ranType());
        return true;
    }

    /// <summary>
    /// Counts the unbroken line of matchable cells of this colour beyond the start, which is not
    /// included. Colours 2, 2, 2, 4 give 2 from the first cell. The board's edge ends the walk with
    /// null.
    /// </summary>
    private static int Count(Board from, BoardDirection d, int colour)
    {
        int n = 0;
        for (var b = from.boardEnumToReference(d); b != null; b = b.boardEnumToReference(d))
        {
            if (!b.canBeMatched() || b.piece!.slotNum != colour) break;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Prefers a piece the level did not place, trying the third cell first: in a run of five,
    /// changing it leaves two and two. If neither neighbour is free, any normal piece among the
    /// three will do, placed or not; null means that none is normal.
    /// </summary>
    private Board? Choose(Board cell, BoardDirection d)
    {
        var two = cell.getBoardFromDirection(d, 2);
        if (IsFree(two)) return two;
        var one = cell.boardEnumToReference(d);
        if (IsFree(one)) return one;
        if (IsNormal(cell)) return cell;
        if (IsNormal(one)) return one;
        if (IsNormal(two)) return two;
        return null;
    }

    /// <summary>
    /// The normal type is recognised by being the same object as pieceTypes[0].
    /// </summary>
    private bool IsNormal(Board? b)
    {
        var types = GM.pieceTypes;
        return b != null && b.isFilled && types.Length > 0 && b.pd == types[0];
    }

    /// <summary>
    /// Free means normal, not fixed by the level, and on a panel that starts with a piece. Cells
    /// outside isManual count as not placed, which covers the empty array before setup.
    /// </summary>
    private bool IsFree(Board? b)
    {
        if (b == null || b.panel == null || !b.panel.pnd.hasStartingPiece) return false;
        int x = b.arrayRef[0], y = b.arrayRef[1];
        bool manual = x < isManual.GetLength(0) && y < isManual.GetLength(1) && isManual[x, y];
        return !manual && IsNormal(b);
    }

    // ---- the outline ----

    /// <summary>Slightly larger boxes behind every cell that is not a hole draw the board's outline.</summary>
    public void BoxBorder()
    {
        var m = GM;
        var template = GameObject.FindIncludingInactive(BorderTemplateName);
        if (template == null)
        {
            Log.Warning("No frame piece template '" + BorderTemplateName + "' in the scene");
            return;
        }
        int i = 0;
        for (int y = H - 1; y >= 0; y--)
            for (int x = 0; x < W; x++, i++)
            {
                int code = i < panelArray.Length ? panelArray[i] : 0;
                if (code == 1) continue;
                var back = m.board[x, y].panel?.defaultPanel;
                if (!back.IsAlive()) continue;
                var frame = Objects.Instantiate(template, m.Transform);
                // A copy of an inactive template is inactive too, so it must be switched on.
                frame.SetActive(true);
                var bp = back.Transform.LocalPosition;
                frame.Transform.LocalPosition = new Vector3(bp.X, bp.Y, 26f);
                // Ten percent larger leaves a rim of five percent of the tile's size on each side.
                frame.Transform.LocalScale = back.Transform.LocalScale * 1.1f;
                var border = frame.GetComponent<BorderController>();
                if (border != null)
                {
                    // Leaves the box as the one visible part, whatever state the copied template
                    // was in.
                    border.hideAll();
                    border.ShowBox();
                }
            }
    }

    // ---- designer operations ----

    public void togglePanel(int position, int val)
    {
        if (position < 0 || position >= panelArray.Length || panelScripts.Length == 0) return;
        // The new type brings its own default strength, so any strength set before is lost.
        panelArray[position] = Wrap(panelArray[position] + val, panelScripts.Length);
        setDefaultStrength(position);
    }

    public void togglePiece(int position, int val)
    {
        if (position < 0 || position >= pieceArray.Length || pieceScripts.Length == 0) return;
        pieceArray[position] = Wrap(pieceArray[position] + val, pieceScripts.Length);
    }

    /// <summary>
    /// Stores the code unchecked; PanelType handles an unknown one when it is read.
    /// </summary>
    public void setPanel(int position, int val)
    {
        if (position < 0 || position >= panelArray.Length) return;
        panelArray[position] = val;
        setDefaultStrength(position);
    }

    public void setPiece(int position, int val)
    {
        if (position >= 0 && position < pieceArray.Length) pieceArray[position] = val;
    }

    public void toggleColor(int position, int val)
    {
        if (position < 0 || position >= colorArray.Length) return;
        // One value more than there are colours, because 0 stands for no fixed colour.
        colorArray[position] = Wrap(colorArray[position] + val, GM.NumOfActiveType + 1);
    }

    /// <summary>
    /// Any negative value lands on the last entry: with count 5, -1 and -3 both give 4, while 5
    /// gives 0. The count must be above 0.
    /// </summary>
    private static int Wrap(int v, int count) => v < 0 ? count - 1 : v % count;

    public void resetMe()
    {
        resetPanelOnly();
        resetPieceOnly();
        resetColorOnly();
    }

    public void resetPieceOnly() => Array.Clear(pieceArray);

    public void resetColorOnly() => Array.Clear(colorArray);

    /// <summary>
    /// A plain clear would leave the old strengths behind, so each cell also gets the default
    /// strength of type 0.
    /// </summary>
    public void resetPanelOnly()
    {
        for (int i = 0; i < panelArray.Length; i++) { panelArray[i] = 0; setDefaultStrength(i); }
    }

    /// <summary>
    /// Steps each cell from its own value, so cells that differed still differ afterwards.
    /// </summary>
    public void clickAll(int val)
    {
        for (int i = 0; i < panelArray.Length; i++) togglePanel(i, val);
    }
}
