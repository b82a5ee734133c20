/*
 * Checks that pop-ups block taps only while shown, reset on each show and report unknown names.
 * World builds a scene with one CounterPopUp and a close button on its content, and the tests then
 * address the pop-up by name through PopUps.Show and PopUps.Hide. Taps on the button behind and on
 * the close button both end in the world's Routed list, so its order tells which of them got
 * through.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Kit;

public sealed class PopUpTests
{
    private const string PopUpName = "KitTestPopUp";
    private const string CloseName = "KitTestClose";

    /// <summary>A pop-up with a counter the player can raise; every show must start it at zero.</summary>
    private sealed class CounterPopUp : PopUp
    {
        public int Count;
        /// <summary>
        /// Counts the calls to ResetState, so a test can tell a real reset from a Count that merely
        /// happened to be zero.
        /// </summary>
        public int Resets;
        public GameObject? Close;

        protected override void ResetState()
        {
            Count = 0;
            Resets++;
        }
    }

    private static KitWorld World(out CounterPopUp popUp)
    {
        // A lambda cannot assign an out parameter, so the builder fills this local and it is
        // copied to popUp once the scene has loaded.
        CounterPopUp? made = null;
        var w = new KitWorld(world =>
        {
            made = PopUps.Build<CounterPopUp>(PopUpName, Vector2.Zero);
            // the close button stands away from the button behind, on the pop-up's content
            made.Close = UiParts.Button(made.Content!.Transform, CloseName, UiArt.RoundButton(ButtonColour.Purple),
                new Vector3(0f, -3f, 0f), Sorts.PopUpParts.Part, ButtonFeedback.None).GameObject;
        });
        // The close button needs a route of its own, or its taps would not appear in Routed.
        w.Route(CloseName);
        popUp = made!;
        return w;
    }

    [Fact]
    public void A_hidden_pop_up_lets_taps_through_and_a_shown_one_swallows_them_until_it_hides()
    {
        using var w = World(out var popUp);
        Assert.False(popUp.IsShowing);
        w.Tap(w.Behind);
        Assert.Equal(new[] { KitWorld.BehindName }, w.Routed);

        Assert.True(PopUps.Show(PopUpName));
        // One frame passes between showing or hiding and the next tap, so the taps meet the pop-up
        // in its new state.
        w.Host.Step();
        Assert.True(popUp.IsShowing);
        w.Tap(w.Behind);
        w.Tap(popUp.Close!);
        // the backdrop took the tap meant for the button behind; the pop-up's own button still works
        Assert.Equal(new[] { KitWorld.BehindName, CloseName }, w.Routed);

        Assert.True(PopUps.Hide(PopUpName));
        w.Host.Step();
        w.Tap(w.Behind);
        Assert.Equal(new[] { KitWorld.BehindName, CloseName, KitWorld.BehindName }, w.Routed);
        Assert.False(w.Errors);
    }

    [Fact]
    public void Every_show_starts_from_the_reset_state()
    {
        using var w = World(out var popUp);
        // Building the pop-up does not reset it; the first reset comes with the first show.
        Assert.Equal(0, popUp.Resets);
        for (int show = 1; show <= 3; show++)
        {
            PopUps.Show(PopUpName);
            Assert.Equal(0, popUp.Count);
            Assert.Equal(show, popUp.Resets);
            // Leaves a dirty value behind, so the zero in the next round can only come from
            // ResetState. No frame is stepped in this loop, which means the reset has to happen
            // inside the Show call.
            popUp.Count = 5;
            PopUps.Hide(PopUpName);
        }
    }

    [Fact]
    public void Hiding_a_hidden_pop_up_is_harmless_and_a_missing_one_is_reported()
    {
        using var w = World(out var popUp);
        // The result tells whether the name is known, not whether anything changed: hiding an
        // already hidden pop-up gives true, an unknown name gives false.
        Assert.True(PopUps.Hide(PopUpName));
        Assert.False(popUp.IsShowing);
        Assert.False(PopUps.Show("NoSuchPopUp"));
        Assert.False(PopUps.Hide("NoSuchPopUp"));
        Assert.True(w.Log.Has(LogLevel.Warning, "No pop-up \"NoSuchPopUp\""));
    }
}
