using Glintora.Game.Tests.Effects;
using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Blockers.BlockerBoards;

namespace Glintora.Game.Tests.Blockers;

public class BlockerFxTests
{
    private static BoardFixture Board(int code, int strength) => WithPanel(code, strength, gm =>
    {
        var bank = gm.GetComponent<AudioPlayer>()!;
        // Each slot gets a clip made from its own name, so a recorded play can be traced back to
        // the slot it came from.
        foreach (var (name, slot) in bank.Slots) slot.audioClip = EffectsBoard.Clip(name);
        var a = gm.GetComponent<CustomAnimations>()!;
        a.iceAnim = EffectProbe.Template("ice");
        a.lockAnim = EffectProbe.Template("lock");
        a.rockAnim = EffectProbe.Template("rock");
        a.shadedAnim = EffectProbe.Template("shade");
        a.FindKeyAnim = EffectProbe.Template("key");
    });

    [Theory]
    [InlineData(2, 'H', "icePanelHitFx", "ice")]
    [InlineData(2, 'S', "icePanelHitFx", "ice")]
    [InlineData(8, 'H', "icePanelHitFx", "ice")]
    [InlineData(8, 'S', "icePanelHitFx", "ice")]
    [InlineData(3, 'H', "lockedPanelHitFx", "lock")]
    [InlineData(4, 'H', "rockPanelHitFx", "rock")]
    [InlineData(4, 'S', "rockPanelHitFx", "rock")]
    [InlineData(5, 'H', "shadedPanelHitFx", "shade")]
    [InlineData(9, 'H', "shadedPanelHitFx", "shade")]
    public void A_taken_hit_sounds_and_shows_the_blockers_own_effect(int code, char damage, string sound, string effect)
    {
        // At strength 3 a single damage wears the blocker without breaking it, so the effect seen
        // belongs to the hit and not to the break.
        using var f = Board(code, 3);
        var cell = f.Cell(2, 2);
        if (damage == 'H') cell.panelHit();
        else cell.SplashDamage();
        Assert.Equal(1, EffectsBoard.Plays(f, sound));
        var shown = Assert.Single(EffectProbe.Live(effect));
        Assert.Equal(cell.position.X, shown.Transform.Position.X, 3);
        Assert.Equal(cell.position.Y, shown.Transform.Position.Y, 3);
        // Counts all five kinds together, so a second effect of another kind, the key included,
        // fails even though the expected one appeared.
        int effects = new[] { "ice", "lock", "rock", "shade", "key" }.Sum(k => EffectProbe.Live(k).Length);
        Assert.Equal(1, effects);
    }

    [Theory]
    [InlineData(3, 'S')]
    [InlineData(5, 'S')]
    [InlineData(9, 'S')]
    [InlineData(6, 'H')]
    [InlineData(7, 'S')]
    public void A_refused_hit_is_silent(int code, char damage)
    {
        // At strength 1 an accepted hit would break the panel at once, so nothing here can pass as
        // mere wear.
        using var f = Board(code, 1);
        if (damage == 'H') f.Cell(2, 2).panelHit();
        else f.Cell(2, 2).SplashDamage();
        // Only sounds from the blocker and board slots are ruled out; any other clip the host has
        // recorded does not matter.
        var slots = f.Gm.audioScript!.Slots.Select(s => s.name).ToHashSet();
        Assert.DoesNotContain(f.Host.Audio.Plays, p => slots.Contains(p.Clip));
        Assert.Empty(new[] { "ice", "lock", "rock", "shade", "key" }.SelectMany(EffectProbe.Live));
    }

    /// <summary>The key flies once, on the damage that frees the animal, whether that is a hit or splash.</summary>
    [Theory]
    [InlineData('H', 'H')]
    [InlineData('S', 'S')]
    [InlineData('S', 'H')]
    [InlineData('H', 'S')]
    public void The_key_flies_when_the_animal_is_freed(char first, char second)
    {
        // Strength 2 takes two damages: the first only wears the ice, the second frees the animal.
        // The counter starts at 2, so freeing counted twice would show as 0 instead of 1.
        using var f = Board(TypeCodes.dummyFrostPanel, 2);
        SetCounters(2);
        var cell = f.Cell(2, 2);
        void Damage(char d) { if (d == 'H') cell.panelHit(); else cell.SplashDamage(); }
        Damage(first);
        Assert.Empty(EffectProbe.Live("key"));
        Assert.Equal(2, Counters().bear);
        Damage(second);
        Assert.Single(EffectProbe.Live("key"));
        Assert.Equal(1, Counters().bear);
        // the cell is a plain one now: more damage frees nothing more
        cell.panelHit();
        cell.SplashDamage();
        Assert.Single(EffectProbe.Live("key"));
        Assert.Equal(1, Counters().bear);
    }
}
