using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// Builds the level scene "InGame": the camera, the hidden templates, the two type-manager
/// objects (component order = type index) and the board object "GameManagerPanel", fitted to
/// the camera with room above for the HUD and below for the booster strip.
/// </summary>
public static class InGameScene
{
    public const string SceneName = "InGame";

    /// <summary>Half the view height on a 9:16 target (7.2 world units across).</summary>
    public const float CameraSize = 6.4f;

    /// <summary>World width a 9-wide board fills, leaving a margin at both sides.</summary>
    public const float BoardWorldWidth = 6.8f;

    /// <summary>World y of the board centre: a little low, so the HUD has more room than the strip.</summary>
    public const float BoardCentreY = -0.4f;

    /// <summary>Sorting order of the board outline: below the cells, pieces and panels (order 0).</summary>
    public const int FrameSortingOrder = -10;

    /// <summary>Lets a test or tool set scene values of the board object before it wakes.</summary>
    internal static Action<GameObject>? BeforeWake;
    static InGameScene() => StaticState.Register(typeof(InGameScene));

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        // names the art kit's sprites (cheap); the pixels are painted when first drawn
        ArtKit.Init();
        var camObj = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.ClearsBackground = true;
        cam.BackgroundColor = Color.FromHex("#1B1640");
        camObj.Transform.Position = new Vector3(0f, 0f, -100f);

        var templates = new GameObject("Templates");
        templates.SetActive(false);

        var pieceManager = new GameObject("PieceManager");
        var pieceTypes = AddPieceTypes(pieceManager, templates.Transform);
        var panelManager = new GameObject("PanelManager");
        var panelTypes = AddPanelTypes(panelManager, templates.Transform);
        MakeBorderTemplate(templates.Transform);
        InGameLooks.DressObjectPieces(pieceTypes, templates.Transform);
        MakeBackdrop();

        var boardObj = new GameObject(QorvUtils.gmPanelName);
        var gm = boardObj.AddComponent<GameManager>();
        gm.pieceManager = pieceManager;
        gm.panelManager = panelManager;
        gm.eliminatePreStartMatch = true;
        gm.usingObjectPool = true;
        gm.size = 4f;
        var layout = boardObj.AddComponent<BoardLayout>();
        layout.gm = gm;
        layout.panelScripts = panelTypes;
        layout.pieceScripts = pieceTypes;
        var vm = boardObj.AddComponent<VisualManager>();
        vm.defaultSquareBackPanel = Template(templates.Transform, "TileLight", InGameLooks.Tile(false));
        vm.defaultSquareBackPanel2 = Template(templates.Transform, "TileDark", InGameLooks.Tile(true));
        vm.defaultHexBackPanel = Template(templates.Transform, "TileHex", InGameLooks.HexTile());
        boardObj.AddComponent<WinningConditions>();
        boardObj.AddComponent<AudioPlayer>();
        boardObj.AddComponent<CustomAnimations>();
        InGameMoves.Build(boardObj, gm);

        FitBoard(boardObj, gm);
        InGameHud.Build(boardObj);
        InGameGoalHud.Build(boardObj, templates.Transform);
        BeforeWake?.Invoke(boardObj);
    }

    /// <summary>Scales the board so its widest side fits the camera; small boards grow at most a quarter.</summary>
    private static void FitBoard(GameObject boardObj, GameManager gm)
    {
        var level = FenwaLevelParserXML.currentLevelVo;
        int w = Math.Max(1, level.bwidth), h = Math.Max(1, level.bheight);
        float colStep = level.boardType == 1 ? 0.865f : 1f;
        float units = Math.Max(w * colStep, h + (level.boardType == 1 ? 0.5f : 0f)) * gm.size;
        float nine = 9f * gm.size;
        float scale = BoardWorldWidth / Math.Max(units, nine / 1.25f);
        boardObj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        boardObj.Transform.Position = new Vector3(0f, BoardCentreY, 0f);
    }

    private static PieceDefinition[] AddPieceTypes(GameObject manager, Transform templates)
    {
        var normalSkins = new GameObject[InGameLooks.PieceLookCount];
        for (int i = 0; i < normalSkins.Length; i++)
            normalSkins[i] = Template(templates, "Piece" + i, InGameLooks.Piece(i), TagOfLook(i));

        var types = new PieceDefinition[]
        {
            manager.AddComponent<NormalPiece>(),
            manager.AddComponent<HorizontalPiece>(),
            manager.AddComponent<VerticalPiece>(),
            manager.AddComponent<BombPiece>(),
            manager.AddComponent<SpecialFive>(),
            manager.AddComponent<SpecialSix>(),
            manager.AddComponent<TreasurePiece>(),
            manager.AddComponent<Zund_charpiece>(),
            manager.AddComponent<TimerBombPiece>(),
            manager.AddComponent<aTemplate1>(),
        };
        foreach (var t in types)
        {
            t.skin = normalSkins;
            t.scorePerCube = 1;
        }
        SpecialLooks.Dress(types, templates);
        return types;
    }

    private static string? TagOfLook(int look) => look switch { 9 => "banana", 10 => "banana2", _ => null };

    private static PanelDefinition[] AddPanelTypes(GameObject manager, Transform templates)
    {
        var types = new PanelDefinition[]
        {
            manager.AddComponent<BasicPanel>(),
            manager.AddComponent<EmptyPanel>(),
            manager.AddComponent<FrostPanel>(),
            manager.AddComponent<LockedPanel>(),
            manager.AddComponent<RockPanel>(),
            manager.AddComponent<ShadedPanel>(),
            manager.AddComponent<PortalA>(),
            manager.AddComponent<PortalB>(),
            manager.AddComponent<dummyFrostPanel>(),
            manager.AddComponent<bearRescue>(),
            manager.AddComponent<aTemplate2>(),
        };
        types[0].hasNoSkin = true;
        BlockerLooks.Dress(types, templates);
        return types;
    }

    private static void MakeBorderTemplate(Transform templates)
    {
        var root = new GameObject(BoardLayout.BorderTemplateName, templates);
        root.AddComponent<BorderController>();
        foreach (var n in new[] { "BORDER_top_left", "BORDER_top_right", "BORDER_bottom_left", "BORDER_bottom_right",
                     "Border_top", "Border_right", "Border_down", "Border_left", "Boxx" })
        {
            var part = new GameObject(n, root.Transform);
            var r = part.AddComponent<SpriteRenderer>();
            r.Sprite = InGameLooks.Frame(n, FenwaLevelParserXML.currentLevelVo.boardType == 1);
            // the frame's z lies in front of the tiles' z; its order keeps it behind the whole board
            r.SortingOrder = FrameSortingOrder;
        }
    }

    /// <summary>The glowing backdrop behind the whole level, chosen by the level's background index.</summary>
    private static void MakeBackdrop()
    {
        var backdrop = new GameObject("Backdrop");
        backdrop.Transform.Position = new System.Numerics.Vector3(0f, 0f, 50f);
        var r = backdrop.AddComponent<SpriteRenderer>();
        r.Sprite = InGameLooks.Backdrop(PetAnimation.Bgindex);
        r.SortingLayerName = "Background";
    }

    internal static GameObject Template(Transform parent, string name, Sprite sprite, string? tag = null)
    {
        var go = new GameObject(name, parent);
        if (tag != null) go.Tag = tag;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return go;
    }
}
