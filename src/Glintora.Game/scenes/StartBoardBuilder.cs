using System.Numerics;
using static Glintora.Game.scenes.NavParts;

namespace Glintora.Game.scenes;

/// <summary>
/// The level-start board on the camera rig, in front of the dimming backdrop: the panel with the
/// level's title ribbon, its goal, three stars, the three booster slots, play and close. It waits
/// scaled to nothing (so none of its buttons can be hit) until a level button opens it.
/// </summary>
internal static class StartBoardBuilder
{
    /// <summary>The board's world depth: nearer than the backdrop's collider, so its buttons are picked first.</summary>
    public const float BoardZ = -85f;

    /// <summary>The slot names the booster panel knows its boosters by, slot 1 to 3.</summary>
    public static readonly string[] SlotNames = { "ColorBomb", "HR_Power", "VR_Power" };

    public static void Build(Transform rig, TargetBoard board)
    {
        float z = BoardZ - LevelSelectionScene.RigZ;
        var glow = Sprite(rig, "LS_TargetBoardBG", EffectArt.LightRays, new Vector3(0f, 0.6f, z + 1f), Sorts.StartBoard.Glow, 1.3f);
        // warm rays behind the board; the board's opening fades them in
        glow.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 0.82f, 0.5f, 0f);
        board.LS_TargetBoardBG = glow;

        var root = Child(rig, "LS_TargetBoard", new Vector3(0f, 0.4f, z));
        root.Transform.LocalScale = Vector3.Zero;
        board.LS_TargetBoard = root;
        var t = root.Transform;
        Draw(root, UiArt.Panel(6.4f, 8.2f), Sorts.StartBoard.Panel);
        Sprite(t, "Ribbon", UiArt.TitleRibbon, new Vector3(0f, 3.95f, 0f), Sorts.StartBoard.Part, 1.15f);
        board.levelno_text = Text(t, "levelno_text", "Level 1", new Vector3(0f, 4.02f, 0f), TextStyles.Title.WithSize(0.66f), Sorts.StartBoard.Text);
        board.target_Score = Text(t, "target_Score", "", new Vector3(0f, 2.85f, 0f), TextStyles.Body.WithSize(0.4f), Sorts.StartBoard.Text);

        var starPlaces = new[] { new Vector3(-1.45f, 1.45f, 0f), new Vector3(0f, 1.75f, 0f), new Vector3(1.45f, 1.45f, 0f) };
        var stars = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            float size = k == 1 ? 1.35f : 1.1f;
            Sprite(t, "StarSlot" + k, UiArt.Star(false), starPlaces[k], Sorts.StartBoard.Part, size);
            stars[k] = Sprite(t, "star" + (k + 1), UiArt.Star(true), starPlaces[k], Sorts.StartBoard.Text, size);
            stars[k].SetActive(false);
        }
        // the board's stars fill left, middle, right: star1, star2, star3
        (board.star1, board.star2, board.star3) = (stars[0], stars[1], stars[2]);

        Text(t, "BoostersCaption", "Boosters", new Vector3(0f, 0.35f, 0f), TextStyles.Body.WithSize(0.34f), Sorts.StartBoard.Text);
        var pictures = new[] { PieceArt.ColourBomb, PieceArt.HorizontalStripe(4), PieceArt.VerticalStripe(0) };
        var slotX = new[] { -1.8f, 0f, 1.8f };
        for (int k = 0; k < 3; k++) Slot(t, board, k, new Vector3(slotX[k], -0.75f, 0f), pictures[k]);

        var play = Button(t, "TR_Play", UiArt.WideButton(ButtonColour.Green), new Vector3(0f, -2.6f, 0f), Sorts.StartBoard.Button, 0f, label: "Play",
            labelStyle: TextStyles.Button.WithSize(0.56f));
        play.Transform.Find("Label")!.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        board.PlayButton = play;
        var close = Button(t, "TR_Close", UiArt.RoundButton(ButtonColour.Red), new Vector3(2.75f, 3.75f, -0.1f), Sorts.StartBoard.Badge, 0f, UiArt.Icon(UiIcon.Close));
        board.TB_Close = close;
    }

    /// <summary>A booster slot: a socket with the booster's picture, its lock, and the "+" button with the owned count.</summary>
    private static void Slot(Transform board, TargetBoard controller, int k, Vector3 at, Sprite picture)
    {
        var slot = Child(board, SlotNames[k], at);
        Sprite(slot.Transform, "Socket", UiArt.RoundButton(ButtonColour.Purple), Vector3.Zero, Sorts.StartBoard.Part, 1.15f);
        var open = Sprite(slot.Transform, "Unlock", picture, new Vector3(0f, 0.03f, 0f), Sorts.StartBoard.Text, 0.95f);
        var locked = Child(slot.Transform, "Lock", Vector3.Zero);
        Sprite(locked.Transform, "LockedSocket", MapArt.LockedNode, Vector3.Zero, Sorts.StartBoard.Text, 1.4f);
        Sprite(locked.Transform, "Padlock", UiArt.LockIcon, new Vector3(0f, 0f, 0f), Sorts.StartBoard.Button, 0.9f);
        var plus = Button(slot.Transform, "Plus", UiArt.CountBadge, new Vector3(0.52f, 0.5f, -0.1f), Sorts.StartBoard.Badge, 1.2f);
        var plusImg = Sprite(plus.Transform, "PlusImg", UiArt.Icon(UiIcon.Plus), Vector3.Zero, Sorts.StartBoard.Badge.Above(1), 0.6f);
        var count = Text(plus.Transform, "Count", "0", new Vector3(0f, 0.01f, 0f), TextStyles.Badge, Sorts.StartBoard.Badge.Above(1));
        switch (k)
        {
            case 0:
                (controller.B_plus1, controller.BS_PlusImg1, controller.Booster1_plustext) = (plus, plusImg, count);
                (controller.Booster1_Lock, controller.Booster1_Unlock) = (locked, open);
                break;
            case 1:
                (controller.B_plus2, controller.BS_PlusImg2, controller.Booster2_plustext) = (plus, plusImg, count);
                (controller.Booster2_Lock, controller.Booster2_Unlock) = (locked, open);
                break;
            default:
                (controller.B_plus3, controller.BS_PlusImg3, controller.Booster3_plustext) = (plus, plusImg, count);
                (controller.Booster3_Lock, controller.Booster3_Unlock) = (locked, open);
                break;
        }
    }
}
