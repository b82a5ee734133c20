using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The board's own texts in the art kit's text styles: the score under the score bar at the top left, the target score beside it (its frame hidden on
/// levels without one) and the per-cell "+score" label template.
/// </summary>
internal static class InGameText
{
    /// <summary>World y of the score line, the lower edge of the HUD's top row.</summary>
    public const float ScoreLineY = 5.3f;
    public const float ScoreLeftX = -3.3f;
    public const float TargetRightX = 0.7f;

    public static void BuildHud(VisualManager vm, Transform templates)
    {
        var root = new GameObject("BoardTexts");
        root.Transform.Position = new Vector3(0f, 0f, -21f);
        var number = TextStyles.Number.WithSize(0.36f);

        var score = UiParts.Text(root.Transform, "ScoreText", "0", new Vector3(ScoreLeftX, ScoreLineY, 0f), Sorts.Board.Texts, number, TextAnchor.MiddleLeft);
        vm.scoreTxtObject = score.GameObject;

        var frame = new GameObject("TargetBoard", root.Transform);
        var target = UiParts.Text(frame.Transform, "TargetText", "", new Vector3(TargetRightX, ScoreLineY, 0f), Sorts.Board.Texts, number, TextAnchor.MiddleRight);
        UiParts.Text(frame.Transform, "TargetLabel", "Target", new Vector3(TargetRightX - 0.95f, ScoreLineY, 0f), Sorts.Board.Texts,
            TextStyles.BodyLight.WithSize(0.22f), TextAnchor.MiddleRight);
        vm.TargetTxtObject = target.GameObject;
        vm.TargetBoard = frame;

        vm.scoreHUD = ScoreLabel(templates);
    }

    /// <summary>The per-cell "+score" label: sized to its cell when it wakes, hidden until shown.</summary>
    private static GameObject ScoreLabel(Transform templates)
    {
        var label = UiParts.Text(templates, "ScoreHUD", "", new Vector3(0f, 0f, -2f), Sorts.Effects.ScoreLabel, TextStyles.ScorePopup);
        label.GameObject.AddComponent<HUDPopUp>();
        return label.GameObject;
    }
}
