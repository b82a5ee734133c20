/*
 * Drives kit buttons through a headless host and checks which names get routed, how the button
 * scales and whether it clicks. Each test builds its own KitWorld, whose button at the world
 * origin adds its name to Routed when its route runs. A tap travels from a world position through
 * the host to ButtonRouter, which runs the route added for the button's name or hands the button
 * to the Dispatcher when there is none.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Kit;

public sealed class ButtonTests
{
    /// <summary>Notes the names of the buttons it is handed.</summary>
    private sealed class NotingDispatcher : IButtonDispatcher
    {
        public readonly List<string> Names = new();
        public void Dispatch(GameObject button) => Names.Add(button.Name);
    }

    [Fact]
    public void A_tap_goes_to_the_route_of_its_name_and_any_other_name_to_the_dispatcher()
    {
        // Filled in by the builder, which runs while the KitWorld constructor loads the scene, so
        // it holds the button before the first tap needs it.
        GameObject? other = null;
        using var w = new KitWorld(_ => other = UiParts.Button(null, "KitUnroutedButton", UiArt.RoundButton(ButtonColour.Blue),
            new Vector3(0f, 3f, 0f), Sorts.Board.SoundButton, ButtonFeedback.None).GameObject);
        var dispatcher = new NotingDispatcher();

        w.Tap(other!);   // no dispatcher yet: dropped
        ButtonRouter.Dispatcher = dispatcher;
        w.Tap(other!);
        w.Tap(w.Behind);

        // One entry for two taps shows that the early tap was not queued for the dispatcher, and
        // the missing KitBehindButton shows that a routed name bypasses it.
        Assert.Equal(new[] { "KitUnroutedButton" }, dispatcher.Names);
        Assert.Equal(new[] { KitWorld.BehindName }, w.Routed);
        Assert.False(w.Errors);
    }

    [Fact]
    public void A_press_that_ends_off_the_button_is_no_tap()
    {
        using var w = new KitWorld();
        w.Host.Press(HeadlessHost.ScreenOf(w.Behind.Transform.Position));
        // The button sits at the origin, so a release four units up lands clear of it.
        w.Host.Release(HeadlessHost.ScreenOf(new Vector3(0f, 4f, 0f)));
        Assert.Empty(w.Routed);
    }

    [Fact]
    public void A_button_that_acts_on_press_routes_once_before_the_release()
    {
        using var w = new KitWorld();
        w.Behind.GetComponent<UiButton>()!.ActsOnPress = true;
        var at = HeadlessHost.ScreenOf(w.Behind.Transform.Position);
        w.Host.Press(at);
        // Checked before the release to prove that the press itself routed; the same check
        // afterwards proves that the release adds no second entry.
        Assert.Single(w.Routed);
        w.Host.Release(at);
        Assert.Single(w.Routed);
    }

    [Fact]
    public void The_press_punches_the_button_and_quick_presses_leave_it_at_its_resting_scale()
    {
        using var w = new KitWorld(feedback: ButtonFeedback.Standard);
        var button = w.Behind;
        button.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        w.Tap(button);
        w.Host.RunFor(0.1f);
        // The resting scale is 0.6, so anything above 0.65 can only come from the punch.
        Assert.True(button.Transform.LocalScale.X > 0.65f, $"scale {button.Transform.LocalScale.X} while punched");
        w.Tap(button);   // again in the middle of the punch
        w.Host.RunFor(0.05f);
        w.Tap(button);
        // Waits one whole punch plus a tenth of a second after the last tap, so the exact
        // comparison below sees a finished animation. A press that took the punched scale as its
        // resting scale would end above 0.6.
        w.Host.RunFor(ButtonFeedback.Standard.PunchSeconds + 0.1f);

        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), button.Transform.LocalScale);
        Assert.Equal(3, w.Routed.Count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_press_clicks_through_the_scene_clip_player_when_asked(bool click, int clicks)
    {
        using var w = new KitWorld(_ =>
        {
            // Both cases get the same player with the clip loaded, so silence in the false case
            // comes from the feedback setting and not from a missing clip.
            var player = RPlayer.Create();
            player.PlayMusicDefault = false;
            player.source5clips.Add(SoundBank.Get("buttonClick"));
        }, feedback: ButtonFeedback.Standard with { Click = click });

        w.Tap(w.Behind);
        w.Host.RunFor(0.2f);
        Assert.Equal(clicks, w.Host.Audio.Plays.Count(p => p.Clip == "buttonClick"));
    }
}
