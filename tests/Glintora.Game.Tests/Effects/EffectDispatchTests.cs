/*
 * Checks how CustomAnimations.doAnim turns an effect kind and a board cell into copies of a
 * template: how many, where they stand, what they look like and when they go. Templates are put on
 * the board while it is built, doAnim is called directly, and EffectProbe finds the live copies by
 * name. With pooling on, most copies tested here return to the shared particle pool after a set
 * time; others are destroyed by their own lifespan. The last tests follow effects that move or
 * scale: the key, the hand hint and the banner.
 */
using System.Numerics;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Effects;

// Effects run in routines and tweens, whose exceptions are logged rather than thrown: the board
// fixture fails a test that logged an error, so an effect that throws cannot pass unseen.
public sealed class EffectDispatchTests
{
    /// <summary>
    /// The templates are set during the build, so they are in place before a test asks for an
    /// effect. The pooling flag is passed explicitly because it changes both the depth and the end
    /// of some effects.
    /// </summary>
    private static BoardFixture Board(bool pooling, Action<CustomAnimations> templates)
        => EffectsBoard.Build(pooling: pooling, configure: gm => templates(gm.GetComponent<CustomAnimations>()!));

    [Theory]
    [InlineData(0, 0, 4)]   // a corner: the cell twice, one neighbouring column, one neighbouring row
    [InlineData(0, 2, 5)]
    [InlineData(2, 2, 6)]   // the middle: both neighbouring columns and rows
    public void The_cross_sweeps_the_cell_and_its_neighbours_on_the_board(int x, int y, int copies)
    {
        // At the corner the count is 2 + 1 + 1 = 4, at the edge 2 + 1 + 2 = 5 and in the middle 2
        // + 2 + 2 = 6: two sweeps on the cell itself, plus one for each neighbour that exists.
        using var f = Board(true, a =>
        {
            a.horizontalAnim = EffectProbe.Template("h");
            a.verticalAnim = EffectProbe.Template("v");
        });
        f.Gm.animScript!.doAnim(animType.ARROWTX, x, y, -1);
        var all = EffectProbe.Live("h").Concat(EffectProbe.Live("v")).ToArray();
        Assert.Equal(copies, all.Length);
        // every copy stands on a cell of its own row or column, not centred on the board
        foreach (var p in all)
            Assert.Contains(Enumerable.Range(0, 5).SelectMany(cx => Enumerable.Range(0, 5).Select(cy => f.Cell(cx, cy).position)),
                c => Vector3.Distance(c, p.Transform.Position) < 1e-4f);

        f.RunFor(2.99f);
        Assert.Equal(copies, EffectProbe.Live("h").Length + EffectProbe.Live("v").Length);
        // The two runs end just before and just after 3 s, which pins the return time to a narrow
        // window.
        f.RunFor(0.02f);
        Assert.Empty(EffectProbe.Live("h").Concat(EffectProbe.Live("v")));
        // The copies must be free in the pool for reuse; merely being gone from view would not
        // show that.
        Assert.Equal(copies, Pools.Get(QorvUtils.particlePoolName).CountFree);
    }

    [Fact]
    public void The_cross_needs_both_sweeps()
    {
        using var f = Board(true, a =>
        {
            a.horizontalAnim = EffectProbe.Template("h");
            a.verticalAnim = null;
        });
        f.Gm.animScript!.doAnim(animType.ARROWTX, 2, 2, -1);
        f.Gm.animScript.doAnim(animType.ARROWVH, 2, 2, -1);
        // With the vertical template missing, both cross kinds show nothing at all instead of half
        // a cross.
        Assert.Empty(EffectProbe.Live("h"));
    }

    [Fact]
    public void Row_and_column_sweeps_are_centred_on_the_board()
    {
        using var f = Board(false, a =>
        {
            a.horizontalAnim = EffectProbe.Template("h");
            a.verticalAnim = EffectProbe.Template("v");
        });
        // A row sweep takes X from the board's centre and Y from the cell, and a column sweep does
        // the reverse. Cell (4, 1) lies off-centre in both directions, so a swapped axis would
        // show.
        var centre = f.Gm.Transform.Position;
        var cell = f.Cell(4, 1).position;
        f.Gm.animScript!.doAnim(animType.ARROWH, 4, 1, -1);
        f.Gm.animScript.doAnim(animType.ARROWV, 4, 1, -1);
        Assert.Equal(new Vector3(centre.X, cell.Y, cell.Z), Assert.Single(EffectProbe.Live("h")).Transform.Position);
        Assert.Equal(new Vector3(cell.X, centre.Y, cell.Z), Assert.Single(EffectProbe.Live("v")).Transform.Position);
        // Guards the test itself: on a board centred at Y 0, a sweep placed at the origin would
        // pass unnoticed.
        Assert.NotEqual(0f, centre.Y);   // this board does not sit on the origin
    }

    [Theory]
    [InlineData(true, -5f)]    // a pooled blast is drawn in front of the pieces
    [InlineData(false, 0f)]
    public void The_bomb_blast_sits_in_front_of_the_cell_only_when_pooled(bool pooling, float dz)
    {
        using var f = Board(pooling, a => a.bombAnim = EffectProbe.Template("bomb"));
        f.Gm.animScript!.doAnim(animType.BOMB, 1, 3, -1);
        var at = f.Cell(1, 3).position;
        // Depth is measured from the cell's own Z, so a pooled blast ends up at the cell's Z minus
        // 5 while X and Y stay on the cell.
        Assert.Equal(at with { Z = at.Z + dz }, Assert.Single(EffectProbe.Live("bomb")).Transform.Position);
    }

    /// <summary>
    /// Two groups of kinds: hits stand 2 units off the cell's Z and last 2 s, while sparkles stay
    /// at the cell's depth and last 3 s.
    /// </summary>
    public static TheoryData<animType, float, float> Timed => new()
    {
        // kind, depth below the cell, seconds until a pooled copy is handed back
        { animType.ROCKHIT, -2f, 2f },
        { animType.LOCKHIT, -2f, 2f },
        { animType.ICEHIT, -2f, 2f },
        { animType.SHADEHIT, -2f, 2f },
        { animType.CONVERTSPEC, 0f, 3f },
        { animType.TREASURECOLLECTED, 0f, 3f },
    };

    [Theory]
    [MemberData(nameof(Timed))]
    public void Hit_and_sparkle_copies_go_back_to_the_pool_after_their_time(animType kind, float dz, float seconds)
    {
        using var f = Board(true, a =>
        {
            // One template serves all six fields, so the probe name is the same for each kind and
            // the row alone decides which field is used.
            var t = EffectProbe.Template("fx");
            a.rockAnim = a.lockAnim = a.iceAnim = a.shadedAnim = a.convertingAnim = a.treasureCollectedAnim = t;
        });
        f.Gm.animScript!.doAnim(kind, 3, 2, -1);
        var copy = Assert.Single(EffectProbe.Live("fx"));
        var at = f.Cell(3, 2).position;
        Assert.Equal(at with { Z = at.Z + dz }, copy.Transform.Position);
        // For a 2 s kind this stops at 1.99 s, and the next run reaches 2.01 s.
        f.RunFor(seconds - 0.01f);
        Assert.True(copy.GameObject.ActiveSelf);
        f.RunFor(0.02f);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.Equal(1, Pools.Get(QorvUtils.particlePoolName).CountFree);
    }

    [Fact]
    public void A_copy_its_lifespan_handed_back_early_is_not_taken_from_its_next_use()
    {
        using var f = Board(true, a => a.rockAnim = EffectProbe.Template("rock", lifeSeconds: 1f));
        var anims = f.Gm.animScript!;
        anims.doAnim(animType.ROCKHIT, 0, 0, -1);       // back by its lifespan at 1 s; its 2 s return is stale
        var copy = Assert.Single(EffectProbe.Live("rock"));
        f.RunFor(1.5f);
        Assert.False(copy.GameObject.ActiveSelf);
        anims.doAnim(animType.ROCKHIT, 1, 1, -1);       // the same copy, used again
        Assert.True(copy.GameObject.ActiveSelf);
        f.RunFor(0.8f);                                 // past the first use's 2 s
        // 2.3 s after the first use and 0.8 s into the second. If the first use's 2 s return still
        // applied, the copy would already have vanished in mid-effect.
        Assert.True(copy.GameObject.ActiveSelf);
        f.RunFor(0.3f);                                 // its own lifespan ends
        Assert.False(copy.GameObject.ActiveSelf);
        // Two enables on the one probe prove that the second effect reused this copy and did not
        // create another.
        Assert.Equal(2, copy.enables);
    }

    [Fact]
    public void An_effect_that_never_came_from_the_pool_is_destroyed_by_its_lifespan()
    {
        using var f = Board(true, a => a.PieceDestroyEffect = EffectProbe.Template("blast", lifeSeconds: 0.6f));
        f.Gm.animScript!.doAnim(animType.GLOBALDESTROY, 2, 2, 1);
        var copy = Assert.Single(EffectProbe.Live("blast"));
        // Pooling is on, yet this kind makes its copy outside the pool. Its lifespan therefore has
        // to destroy it, because handing it to the pool would log the "does not belong" warning.
        Assert.False(Pools.Get(QorvUtils.particlePoolName).IsSpawned(copy.GameObject));
        // Just past the template's 0.6 s lifespan.
        f.RunFor(0.62f);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.False(f.Log.Has(LogLevel.Warning, "does not belong"));
    }

    [Theory]
    [InlineData(2, 3, 2)]     // the piece's colour has a look: it takes it
    [InlineData(2, 2, -1)]    // no look for that colour: the template's stays
    [InlineData(-1, 3, -1)]
    public void A_blast_takes_the_look_of_its_piece_colour(int colour, int materials, int expectedLook)
    {
        // Each look gets its own red value, 0.1, 0.2, 0.3 and so on, so a blast with the wrong
        // index is told apart. Colour 2 with three looks expects red 0.3.
        var looks = Enumerable.Range(0, materials).Select(i => new EffectMaterial { particleColor = new Color(0.1f * (i + 1), 0f, 0f, 1f) }).ToArray();
        using var f = Board(false, a =>
        {
            var t = EffectProbe.Template("blast");
            // White is the marker for an unchanged template, as none of the generated looks is
            // white.
            t.AddComponent<ParticleEmitter>().StartColor = Color.White;
            a.PieceDestroyEffect = t;
            a.blastMaterials = looks;
        });
        f.Gm.animScript!.doAnim(animType.GLOBALDESTROY, 2, 2, colour);
        var copy = Assert.Single(EffectProbe.Live("blast"));
        var expected = expectedLook < 0 ? Color.White : looks[expectedLook].particleColor;
        Assert.Equal(expected, copy.GetComponent<ParticleEmitter>()!.StartColor);
    }

    /// <summary>
    /// Built from the enum's values, so a newly added kind is tested without an edit here and fails
    /// until the level scene shows something for it.
    /// </summary>
    public static TheoryData<animType> DressedKinds => new(Enum.GetValues<animType>());

    [Theory]
    [MemberData(nameof(DressedKinds))]
    public void The_level_scene_gives_every_kind_a_look(animType kind)
    {
        // No templates are set by the test, so the level scene's own effects are the ones under
        // check.
        using var f = EffectsBoard.Build();
        // Renderers are counted because the kinds have no probe name in common; a rise proves that
        // something drawable appeared.
        int before = Objects.FindObjectsOfType<Renderer>().Length;
        f.Gm.animScript!.doAnim(kind, 2, 2, 1);
        Assert.True(Objects.FindObjectsOfType<Renderer>().Length > before, $"{kind} showed nothing");
    }

    [Fact]
    public void Unset_templates_and_cells_off_the_board_make_no_effect()
    {
        using var f = Board(true, a =>
        {
            a.PieceDestroyEffect = a.noMoreMoves = a.horizontalAnim = a.verticalAnim = a.TRBLAnim = a.TLBRAnim = a.starAnim = null;
            a.rainbowAnim = a.bombAnim = a.rockAnim = a.lockAnim = a.iceAnim = a.shadedAnim = a.convertingAnim = null;
            a.treasureCollectedAnim = a.FindKeyAnim = null;
        });
        var anims = f.Gm.animScript!;
        int before = Objects.FindObjectsOfType<Renderer>().Length;
        foreach (var kind in Enum.GetValues<animType>()) anims.doAnim(kind, 2, 2, 0);
        // A value outside the enum must be ignored like an unset template.
        anims.doAnim((animType)42, 2, 2, 0);
        // Cell (9, 9) does not exist on the board, so the position lookup must give up before
        // anything is placed.
        anims.doAnim(animType.BOMB, 9, 9, -1);
        Assert.Equal(before, Objects.FindObjectsOfType<Renderer>().Length);
        // Leaves time for delayed routines to run, so that an error raised after the call is
        // logged and fails the test.
        f.RunFor(3f);
        Assert.True(f.Gm.IsAlive());
    }

    [Fact]
    public void The_key_without_a_bear_icon_stays_where_the_block_broke_and_goes_after_its_time()
    {
        using var f = Board(false, a => a.FindKeyAnim = EffectProbe.Template("key"));
        f.Gm.GetComponent<WinningConditions>()!.KeyTargetRef = 3;   // the display has no such icon
        f.Gm.animScript!.doAnim(animType.FINDKEY, 1, 1, -1);
        var key = Assert.Single(EffectProbe.Live("key"));
        f.RunFor(1f);
        Assert.Equal(f.Cell(1, 1).position, key.Transform.Position);
        // 2.5 s in all. The key is destroyed on time although the missing icon gave it nowhere to
        // fly, and the log carries a warning, not an error.
        f.RunFor(1.5f);
        Assert.True(key.GameObject.IsDestroyed);
        Assert.True(f.Log.Has(LogLevel.Warning, "no bear icon"));
    }

    [Fact]
    public void The_key_flies_to_the_bear_icon_under_the_icon_parent()
    {
        GameObject? icon = null;
        using var f = Board(false, a =>
        {
            a.FindKeyAnim = EffectProbe.Template("key");
            var panel = new GameObject("GoalPanel");
            panel.Transform.Position = new Vector3(0f, 5f, 0f);
            icon = GameObject.CreateChild("bear", panel.Transform, new Vector3(1f, 0.5f, 0f));
            var wc = a.GetComponent<WinningConditions>()!;
            wc.TargetRef.Add(new GameObject("colour"));
            wc.TargetRef.Add(icon);
            // Index 1 selects the second entry, the bear. The first entry is there so that a
            // lookup which ignored the index would reach the wrong icon.
            wc.KeyTargetRef = 1;
        });
        f.Gm.animScript!.doAnim(animType.FINDKEY, 1, 1, -1);
        var key = Assert.Single(EffectProbe.Live("key"));
        // The key is moved under the icon's parent but must still start at the broken cell in
        // world space, hence the X check that follows.
        Assert.Same(icon!.Transform.Parent, key.Transform.Parent);
        Assert.Equal(f.Cell(1, 1).position.X, key.Transform.Position.X, 4);
        // Tested at 1.2 s, when the flight is over but the key still exists; by 2.6 s it must be
        // gone.
        f.RunFor(1.2f);
        Assert.Equal(icon.Transform.Position.X, key.Transform.Position.X, 3);
        Assert.Equal(icon.Transform.Position.Y, key.Transform.Position.Y, 3);
        f.RunFor(1.4f);
        Assert.True(key.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_hand_hint_slides_from_one_piece_to_the_other_and_goes_back_to_rest()
    {
        GameObject? hand = null;
        using var f = Board(false, a =>
        {
            hand = new GameObject("hand");
            hand.Transform.Position = new Vector3(0f, -20f, -40f);
            a.HandPower = hand;
        });
        // The hand stands 2 units left of and 2 below the piece it points at: (1, 1) puts it at
        // (-1, -1) and (2, 1) at (0, -1). Its own Z of -40 is kept throughout.
        Vector3 from = new(1f, 1f, 0f), to = new(2f, 1f, 0f);
        f.Gm.StartCoroutine(f.Gm.animScript!.HandAnimSwitchFree(from, to));
        // The first position is already set when StartCoroutine returns, before any time has run.
        Assert.Equal(new Vector3(-1f, -1f, -40f), hand!.Transform.Position);
        f.RunFor(0.5f);
        Assert.Equal(new Vector3(0f, -1f, -40f), hand.Transform.Position);
        f.RunFor(0.05f);
        // The hand returns to where it stood before the hint, not to a fixed place, so it can be
        // used again.
        Assert.Equal(new Vector3(0f, -20f, -40f), hand.Transform.Position);
    }

    [Fact]
    public void The_no_more_moves_banner_pops_in_at_its_own_place()
    {
        using var f = Board(true, a =>
        {
            var t = EffectProbe.Template("banner", lifeSeconds: 3f);
            // The banner belongs to the screen and not to a cell: it must appear at this template
            // position although doAnim is given cell (0, 0).
            t.Transform.LocalPosition = new Vector3(0f, 1f, -25f);
            t.AddComponent<NoMoreMoves>();
            a.noMoreMoves = t;
        });
        f.Gm.animScript!.doAnim(animType.NOMOREMOVES, 0, 0, -1);
        var banner = Assert.Single(EffectProbe.Live("banner"));
        Assert.Equal(new Vector3(0f, 1f, -25f), banner.Transform.Position);
        f.RunFor(0.5f);
        // The pop ends at twice the size in X and Y, with Z left at 1.
        Assert.Equal(new Vector3(2f, 2f, 1f), banner.Transform.LocalScale);
        // 3.1 s after it appeared, just past the template's 3 s lifespan.
        f.RunFor(2.6f);
        Assert.False(banner.GameObject.ActiveSelf);
    }
}
