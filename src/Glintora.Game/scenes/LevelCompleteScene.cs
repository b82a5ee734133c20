/*
 * Lays out the finished-level page in one pass and wires it to its controller. Build prepares the
 * art, kept pages and sounds, opens the stage, then creates the script object first so that each
 * part the script works on can be stored in its fields as it is made. Nearly everything is a child
 * of the panel, so places are offsets from the panel's centre. Nothing moves here: parts are left
 * in their starting state, with the score at 0 and the praising word empty.
 */
using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// Builds "LevelCompleteNew": a panel over the menu's sunrise with the level on the ribbon, three
/// star slots whose stars land one by one, the praising word, the counted score and the best
/// score on its strip, and the close and next buttons, which start shrunk and grow in.
/// </summary>
public static class LevelCompleteScene
{
    /// <summary>
    /// The four slots share the pop-up layer at orders 0 to 3, so dim, panel, parts and words stack
    /// by order whatever sequence Build creates them in.
    /// </summary>
    private static readonly SortingSlot Dim = Sorts.PopUpParts.Backdrop;
    private static readonly SortingSlot Panel = Sorts.PopUpParts.Panel;
    private static readonly SortingSlot Part = Sorts.PopUpParts.Part;
    private static readonly SortingSlot Words = Sorts.PopUpParts.Text;

    public static void Register() => SceneManager.Register(SceneNames.LevelCompleteNew, Build);

    public static void Build()
    {
        ArtKit.Init();
        KeptPages.EnsureCreated();
        var clips = NavParts.Sounds("win");
        // Added behind whatever NavParts.Sounds already listed, so the position of these clips in
        // source3clips depends on that list's length.
        clips.source3clips.AddRange(new[] { SoundBank.Get("star1"), SoundBank.Get("star2"), SoundBank.Get("star3"), SoundBank.Get("coins"), SoundBank.Get("boxOpen") });
        SceneStage.Open(LevelSelectionScene.Sea, MapArt.MenuBackdrop);

        var script = new GameObject("levelCompleteScript").AddComponent<levelCompleteScriptVQE>();
        var panel = UiParts.Sprite(null, "LevelCompletePanel", UiArt.Panel(6.2f, 7.6f), new Vector3(0f, -0.2f, 0f), Panel);

        var ribbon = UiParts.Sprite(panel.Transform, "LCRibbonImg", UiArt.TitleRibbon, new Vector3(0f, 3.6f, -0.05f), Part);
        // The level text is a child of the ribbon and shrinks with it: its 0.08 offset counts as
        // 0.024 panel units at this scale.
        ribbon.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        script.LCRibbonImg = ribbon;
        script.lvlNumber = UiParts.Text(ribbon.Transform, "lvlNumber", "Level", new Vector3(0f, 0.08f, -0.01f), Words, TextStyles.Title);

        // Star 1 is the large middle one; stars 2 and 3 flank it at 1.75 units, lower and at 0.7
        // size.
        script.LCStar2 = Star(panel.Transform, "LCStar2", new Vector3(-1.75f, 1.75f, -0.1f), 0.7f);
        script.LCStar3 = Star(panel.Transform, "LCStar3", new Vector3(1.75f, 1.75f, -0.1f), 0.7f);
        script.LCStar1 = Star(panel.Transform, "LCStar1", new Vector3(0f, 2.1f, -0.12f), 1f);
        script.starEffect1 = StartupLooks.Sparkle;

        script.LCPraisingWord = UiParts.Text(panel.Transform, "LCPraisingWord", "", new Vector3(0f, 0.35f, -0.1f), Words,
            TextStyles.Banner.WithColour(Palette.TextGold));
        UiParts.Text(panel.Transform, "ScoreCaption", "SCORE", new Vector3(0f, -0.6f, -0.1f), Words, TextStyles.BodyLight);
        script.levelTotalScore = UiParts.Text(panel.Transform, "levelTotalScore", "0", new Vector3(0f, -1.2f, -0.1f), Words, TextStyles.Number);
        var strip = UiParts.Sprite(panel.Transform, "bestScoreBackStrip", UiArt.DarkPanel(4.6f, 0.7f), new Vector3(0f, -2.1f, -0.05f), Part);
        script.bestScoreBackStrip = strip;
        script.levelBestScore = UiParts.Text(strip.Transform, "levelBestScore", "BEST SCORE 0", new Vector3(0f, 0f, -0.01f), Words, TextStyles.BodyLight);

        script.levelComClose = ResultParts.Round(panel.Transform, "levelComClose", ButtonColour.Red, UiIcon.Close, new Vector3(2.9f, 3.6f, -0.2f));
        script.nextBtnLevelCom = ResultParts.Wide(panel.Transform, "nextBtnLevelCom", ButtonColour.Green, "NEXT", new Vector3(0f, -3.2f, -0.2f));
        // Created last yet drawn beneath the panel, since its order is 0 against the panel's 1.
        UiParts.Sheet(new GameObject("ResultDim"), new Color(0f, 0f, 0f, 0.25f), Dim);
    }

    /// <summary>An empty star slot with its full star on top, shrunk to nothing until it lands.</summary>
    private static GameObject Star(Transform panel, string name, Vector3 at, float size)
    {
        // Only the empty slot takes the size. The full star is its sibling under the panel, not
        // its child, so the slot's scale never reaches it.
        var slot = UiParts.Sprite(panel, name + "Slot", UiArt.Star(false), at, Part);
        slot.Transform.LocalScale = new Vector3(size, size, 1f);
        // One order over the slot puts the star at order 3, level with the texts; the small z step
        // also sets it nearer the camera.
        var star = UiParts.Sprite(panel, name, UiArt.Star(true), at + new Vector3(0f, 0f, -0.01f), Part.Above(1));
        star.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return star;
    }
}
