using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// Builds the level scene "InGame": the camera, the hidden templates, the two type-manager
/// objects (component order = type index) and the board object "GameManagerPanel", fitted to
/// the camera with room above for the HUD and below for the booster strip.
/// </summary>
public static class InGameScene
{
    /// <summary>World width a 9-wide board fills, leaving a margin at both sides.</summary>
    public const float BoardWorldWidth = 6.8f;

    /// <summary>World y of the board centre: a little low, so the HUD has more room than the strip.</summary>
    public const float BoardCentreY = -0.4f;

    /// <summary>The level's clear colour: deep violet round the backdrop's glow.</summary>
    public static readonly Color ClearColour = Color.FromHex("#1B1640");

    /// <summary>The backdrop stands behind the board and every effect.</summary>
    public const float BackdropZ = 50f;

    /// <summary>Lets a test or tool set scene values of the board object before it wakes.</summary>
    internal static Action<GameObject>? BeforeWake;
    static InGameScene() => StaticState.Register(typeof(InGameScene));

    public static void Register() => SceneManager.Register(SceneNames.InGame, Build);

    public static void Build()
    {
        // names the art kit's sprites (cheap); the pixels are painted when first drawn
        ArtKit.Init();
        // the glowing backdrop behind the whole level, chosen by the level's background index
        SceneStage.Open(ClearColour, InGameLooks.Backdrop(PetAnimation.Bgindex), backdropZ: BackdropZ, keepsWidth: false);

        var templates = new GameObject("Templates");
        templates.SetActive(false);

        var pieceManager = new GameObject("PieceManager");
        var pieceTypes = AddPieceTypes(pieceManager, templates.Transform);
        var panelManager = new GameObject("PanelManager");
        var panelTypes = AddPanelTypes(panelManager, templates.Transform);
        MakeBorderTemplate(templates.Transform);
        InGameLooks.DressObjectPieces(pieceTypes, templates.Transform);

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
        InGameFox.Build(gm);
        InGameQuitBoard.Build();
        BeforeWake?.Invoke(boardObj);
    }

    /// <summary>Scales the board so its widest side fits the camera; small boards grow at most a quarter.</summary>
    private static void FitBoard(GameObject boardObj, GameManager gm)
    {
        var level = FenwaLevelParserXML.currentLevelVo;
        int w = Math.Max(1, level.bwidth), h = Math.Max(1, level.bheight);
        var (across, down) = HexGrid.Span((BoardType)level.boardType, w, h);
        float units = Math.Max(across, down) * gm.size;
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
        bool hexagon = FenwaLevelParserXML.currentLevelVo.boardType == (int)BoardType.Hexagon;
        var root = new GameObject(BoardLayout.BorderTemplateName, templates);
        root.AddComponent<BorderController>();
        foreach (var n in new[] { "BORDER_top_left", "BORDER_top_right", "BORDER_bottom_left", "BORDER_bottom_right",
                     "Border_top", "Border_right", "Border_down", "Border_left", "Boxx" })
        {
            UiParts.Sprite(root.Transform, n, InGameLooks.Frame(n, hexagon), Vector3.Zero, Sorts.Board.Frame);
        }
    }

    internal static GameObject Template(Transform parent, string name, Sprite sprite, string? tag = null)
    {
        var go = UiParts.Sprite(parent, name, sprite, Vector3.Zero, Sorts.Board.Cell);
        if (tag != null) go.Tag = tag;
        return go;
    }
}
