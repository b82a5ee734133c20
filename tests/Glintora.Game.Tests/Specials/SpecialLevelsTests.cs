using Glintora.Game.Tests.Level;

namespace Glintora.Game.Tests.Specials;

/// <summary>
/// The built-in levels that bring in the special pieces: each opens with specials placed side by
/// side, and together they let a player try every combination.
/// </summary>
public class SpecialLevelsTests
{
    private static readonly int[] Levels = { 21, 22, 23, 24, 25, 26 };

    /// <summary>Opens a built-in level on the level scene and lets its start run.</summary>
    private static GameManager Open(LevelTestWorld w, int level)
    {
        Resources.Register(typeof(FenwaLevelParserXML).Assembly);
        LevelTestWorld.UseDocument(Resources.LoadText(FenwaLevelParserXML.BuiltInResourceName)!);
        TargetBoard.PregameValues = LevelTestWorld.Read(level);
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
        w.Host.LoadScene(SceneNames.InGame);
        w.Host.RunFor(1f);
        return GameManager.mee!;
    }

    /// <summary>Every pair of neighbouring cells whose pieces combine when one is dragged onto the other, as type letters.</summary>
    private static IEnumerable<string> CombiningPairs(GameManager gm)
    {
        foreach (var a in gm.board)
            foreach (var b in a.allNeighbourBoards)
            {
                if (!a.isFilled || !b.isFilled || (a.pd is NormalPiece && b.pd is NormalPiece)) continue;
                var pos = a.arrayRef;
                var partner = b.arrayRef;
                bool combines = a.pd!.powerMatched(pos[0], pos[1], partner[0], partner[1], false, a.pd, b.pd!)
                    || b.pd!.powerMatched(pos[0], pos[1], partner[0], partner[1], false, b.pd, a.pd)
                    || a.pd.powerMatched(pos, partner, false, a.piece!, b.piece!)
                    || b.pd.powerMatched(pos, partner, false, b.piece!, a.piece!);
                if (combines) yield return new string(new[] { SpecialsBoard.Kind(a), SpecialsBoard.Kind(b) }.Order().ToArray());
            }
    }

    [Fact]
    public void The_special_levels_open_with_their_specials_in_place_and_offer_every_combination()
    {
        var offered = new HashSet<string>();
        foreach (int level in Levels)
        {
            using var w = new LevelTestWorld();
            var gm = Open(w, level);
            var placed = TargetBoard.PregameValues![2];
            int placedCount = placed.Count(p => p != TypeCodes.NoPiece);
            int standing = gm.board.Cast<Board>().Count(c => c.isFilled && c.pd is not NormalPiece);
            Assert.True(placedCount > 0, $"lv{level} places no special");
            Assert.True(standing == placedCount, $"lv{level}: {standing} of {placedCount} placed specials stand after the start");
            var pairs = CombiningPairs(gm).ToHashSet();
            Assert.True(pairs.Count > 0, $"lv{level} offers no combination");
            offered.UnionWith(pairs);
            Assert.False(w.Logged(LogLevel.Error, ""), $"lv{level}: " + w.Log.ErrorText);
        }
        // stripe + stripe both ways, bomb + stripe, bomb + bomb, the colour bomb with a plain piece,
        // a stripe, a bomb and itself, and the six with anything
        foreach (var pair in new[] { "HH", "HV", "BH", "BV", "BB", "CN", "CH", "CV", "BC", "CC", "NS", "CS" })
            Assert.Contains(pair, offered);
    }
}
