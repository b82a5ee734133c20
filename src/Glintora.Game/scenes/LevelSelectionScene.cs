using System.Numerics;
using static Glintora.Game.scenes.NavParts;

namespace Glintora.Game.scenes;

/// <summary>
/// Builds the level map "LevelSelection": the camera rig carrying the map controller, the HUD,
/// the shutter and the dimming backdrop; the hidden templates the map is built from; the marker,
/// the clouds at the top; the level-start board and its controller.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>The camera rig's depth: everything on the map lies in front of it.</summary>
    public const float RigZ = -100f;

    public static readonly Color Sea = Color.FromHex("#1A5FB4");

    public static void Register() => SceneManager.Register(SceneNames.LevelSelection, Build);

    public static void Build()
    {
        ArtKit.Init();
        KeptPages.EnsureCreated();
        // opened straight from a tool, the map still reads the level file for its level count
        LevelReaderStart.EnsureReader();
        NavParts.Sounds("popUp");

        var rig = new GameObject("Main Camera") { Tag = "MainCamera" };
        rig.Transform.Position = new Vector3(0f, 0f, RigZ);
        var cam = rig.AddComponent<Camera>();
        cam.OrthographicSize = ArtStyle.ScreenHeightUnits / 2f;
        cam.ClearsBackground = true;
        cam.BackgroundColor = Sea;
        rig.AddComponent<changeCamSize>();
        var map = rig.AddComponent<NorvikLvlsCreation>();

        var allLevels = new GameObject("allLevels");
        map.allLevels = allLevels.Transform;
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        map.Levelset = new GameObject?[]
        {
            MapTemplates.LevelSet(templates.Transform, "LevelSetMeadow", MapArt.SetLook.Meadow, MapPath.TallHeight),
            MapTemplates.LevelSet(templates.Transform, "LevelSetAutumn", MapArt.SetLook.Autumn, MapPath.ShortHeight),
            null,
            MapTemplates.LevelSet(templates.Transform, "LevelSetFirst", MapArt.SetLook.Meadow, MapPath.TallHeight),
        };
        map.levelBaseObjSet = MapTemplates.BaseDecoration(templates.Transform);
        map.LevelObjset = Enumerable.Range(0, MapTemplates.DecorationCount).Select(i => (GameObject?)MapTemplates.Decoration(templates.Transform, i)).ToArray();
        map.waterEffect = MapTemplates.Water(templates.Transform);

        var clouds = Child(allLevels.Transform, "lvlEndPieceClouds", Vector3.Zero);
        Draw(clouds, MapArt.Clouds, Sorts.Map.Clouds).DrawSize = new Vector2(9f, 5.6f);
        map.lvlEndPieceClouds = clouds;

        var marker = Child(null, "MovingIcon", new Vector3(0f, 0f, NorvikLvlsCreation.MarkerZ));
        marker.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Draw(marker, MapArt.Marker, Sorts.Map.Marker);
        var pennant = Child(marker.Transform, "LS_pointerBG", new Vector3(0f, 1.0f, 0f));
        Sprite(pennant.Transform, "Pennant", MapArt.Pennant, Vector3.Zero, Sorts.Map.Pennant);
        map.MovingIcon = marker;

        map.shutterTop = Sprite(rig.Transform, "shutterTop", MapArt.Shutter(true), new Vector3(0f, 3.35f, 5f), Sorts.Map.Shutter);
        Sprite(map.shutterTop.Transform, "Emblem", StartupLooks.Gem, new Vector3(0f, -3.3f, 0f), Sorts.Map.ShutterEmblem, 0.7f);
        map.shutterDown = Sprite(rig.Transform, "shutterDown", MapArt.Shutter(false), new Vector3(0f, -3.35f, 5f), Sorts.Map.Shutter);

        var controller = new GameObject("TargetBoard");
        var board = controller.AddComponent<TargetBoard>();
        board.BlackImage = Backdrop(rig.Transform);
        var livesButton = MapHud.Build(rig.Transform, board);
        StartBoardBuilder.Build(rig.Transform, board);
        EconomyPages.Build(rig.Transform, livesButton);
    }

    /// <summary>The dimming backdrop: parked above the view, see-through, its collider swallowing taps once shown.</summary>
    private static GameObject Backdrop(Transform rig)
    {
        var back = Child(rig, "BlackImage", new Vector3(0f, TargetBoard.BackdropParkedY, TargetBoard.BackdropShownZ - RigZ));
        var size = new Vector2(ArtStyle.ScreenWidthUnits * 2f, ArtStyle.ScreenHeightUnits * 1.2f);
        Sheet(back, size, Sorts.StartBoard.Backdrop, Color.White).Color = Color.White.WithAlpha(0f);
        back.AddComponent<BoxCollider2D>().Size = size;
        return back;
    }
}
