using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// Text objects of the level scene in the art kit's text styles, and the board's own texts: the
/// score under the score bar at the top left, the target score beside it (its frame hidden on
/// levels without one) and the per-cell "+score" label template.
/// </summary>
internal static class InGameText
{
    /// <summary>World y of the score line, the lower edge of the HUD's top row.</summary>
    public const float ScoreLineY = 5.3f;
    public const float ScoreLeftX = -3.3f;
    public const float TargetRightX = 0.7f;
    private const int HudTextOrder = 26;

    public static TextMesh Make(string name, Transform parent, TextStyle style, Vector3 localPosition, int order,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = GameObject.CreateChild(name, parent, localPosition);
        var text = go.AddComponent<TextMesh>();
        style.ApplyTo(text);
        text.Anchor = anchor;
        text.Alignment = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => TextAlignment.Left,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        text.SortingOrder = order;
        return text;
    }

    public static void BuildHud(VisualManager vm, Transform templates)
    {
        var root = new GameObject("BoardTexts");
        root.Transform.Position = new Vector3(0f, 0f, -21f);
        var number = TextStyles.Number.WithSize(0.36f);

        var score = Make("ScoreText", root.Transform, number, new Vector3(ScoreLeftX, ScoreLineY, 0f), HudTextOrder, TextAnchor.MiddleLeft);
        score.Text = "0";
        vm.scoreTxtObject = score.GameObject;

        var frame = new GameObject("TargetBoard", root.Transform);
        var target = Make("TargetText", frame.Transform, number, new Vector3(TargetRightX, ScoreLineY, 0f), HudTextOrder, TextAnchor.MiddleRight);
        target.Text = "";
        Make("TargetLabel", frame.Transform, TextStyles.BodyLight.WithSize(0.22f), new Vector3(TargetRightX - 0.95f, ScoreLineY, 0f),
            HudTextOrder, TextAnchor.MiddleRight).Text = "Target";
        vm.TargetTxtObject = target.GameObject;
        vm.TargetBoard = frame;

        vm.scoreHUD = ScoreLabel(templates);
    }

    /// <summary>The per-cell "+score" label: sized to its cell when it wakes, hidden until shown.</summary>
    private static GameObject ScoreLabel(Transform templates)
    {
        var label = Make("ScoreHUD", templates, TextStyles.ScorePopup, new Vector3(0f, 0f, -2f), InGameEffects.EffectOrder + 5);
        label.GameObject.AddComponent<HUDPopUp>();
        return label.GameObject;
    }
}
