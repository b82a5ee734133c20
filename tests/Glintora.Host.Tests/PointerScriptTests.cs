/*
 * Checks the gesture language and the way gestures become input events on numbered frames. Text is
 * first parsed into PointerAction values, one at a time or as a whole script, with points kept in
 * top-left target pixels. Schedule then turns the actions into a map from frame number to events,
 * and there y is flipped to grow upwards. LastFrame has to agree with the last key of that map.
 */
using System.Numerics;
using Glintora.Capture;

namespace Glintora.Host.Tests;

public class PointerScriptTests
{
    [Theory]
    [InlineData("tap 360,640@1.5", PointerActionKind.Tap, 360, 640, 360, 640, 1.5f)]
    [InlineData("  TAP 10.5 , 20 @ 0 ", PointerActionKind.Tap, 10.5f, 20, 10.5f, 20, 0f)]
    [InlineData("drag 100,900->300,900@2", PointerActionKind.Drag, 100, 900, 300, 900, 2f)]
    [InlineData("drag 1,2 -> 3,4 @ 0.25", PointerActionKind.Drag, 1, 2, 3, 4, 0.25f)]
    public void Gestures_are_read(string text, PointerActionKind kind, float x1, float y1, float x2, float y2, float t)
    {
        // The parser's reason is passed as the assertion message, so a refused gesture explains
        // itself in the test output.
        Assert.True(PointerScript.TryParse(text, out var a, out string error), error);
        Assert.Equal(new PointerAction(kind, new Vector2(x1, y1), new Vector2(x2, y2), t), a);
    }

    [Theory]
    [InlineData("tap 360,640")]          // no time
    [InlineData("tap 360@1")]            // one coordinate
    [InlineData("tap a,b@1")]
    [InlineData("tap 1,2@-1")]           // time before the start
    [InlineData("tap 1,2@NaN")]
    [InlineData("drag 1,2@1")]           // no second point
    [InlineData("swipe 1,2->3,4@1")]
    [InlineData("tap")]
    public void Malformed_gestures_are_refused_with_a_reason(string text)
    {
        Assert.False(PointerScript.TryParse(text, out _, out string error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void A_script_skips_comments_and_names_the_bad_line()
    {
        var actions = new List<PointerAction>();
        // The input mixes a comment, an empty line and both kinds of line ending; none of them may
        // produce an action or an error.
        Assert.True(PointerScript.TryParseScript("# opening\n\ntap 1,2@0.1\r\ndrag 1,2->3,4@0.5\n", actions, out _));
        Assert.Equal(new[] { PointerActionKind.Tap, PointerActionKind.Drag }, actions.Select(a => a.Kind));

        Assert.False(PointerScript.TryParseScript("tap 1,2@0.1\ntap oops\n", new List<PointerAction>(), out string error));
        // Lines are counted from 1.
        Assert.StartsWith("line 2:", error);
    }

    [Fact]
    public void A_tap_presses_on_its_frame_and_releases_on_the_next_in_y_up_coordinates()
    {
        // 0.5 s at 0.01 s a frame is frame 50, and y 200 from the top of a 1280 high target is
        // 1080 from the bottom.
        var schedule = PointerScript.Schedule(new[] { new PointerAction(PointerActionKind.Tap, new Vector2(100, 200), new Vector2(100, 200), 0.5f) }, 0.01f, 1280);
        var engine = new Vector2(100, 1080);
        Assert.Equal(new[] { 50, 51 }, schedule.Keys);
        // The order matters: the pointer is moved to the spot before it is pressed, so the press
        // does not happen at an old position.
        Assert.Equal(new[] { new InputEvent(InputEventKind.PointerMove, engine), new InputEvent(InputEventKind.PointerDown, engine) }, schedule[50]);
        Assert.Equal(new[] { new InputEvent(InputEventKind.PointerUp, engine) }, schedule[51]);
    }

    [Fact]
    public void A_drag_moves_in_steps_and_releases_at_its_end()
    {
        var from = new Vector2(100, 900);
        var to = new Vector2(300, 900);
        var schedule = PointerScript.Schedule(new[] { new PointerAction(PointerActionKind.Drag, from, to, 0f) }, 0.05f, 1280);

        // The step count is derived from DragSeconds, so the test still holds when the length of a
        // drag is changed.
        int moves = (int)MathF.Round(PointerScript.DragSeconds / 0.05f);
        Assert.Equal(Enumerable.Range(1, moves + 1), schedule.Keys);   // time 0 still lands on the first frame
        // Index 0 is skipped because the press is the second event of its frame.
        Assert.Equal(InputEventKind.PointerDown, schedule[1][1].Kind);
        var last = schedule[1 + moves];
        Assert.Equal(new[] { InputEventKind.PointerMove, InputEventKind.PointerUp }, last.Select(e => e.Kind));
        // Both closing events sit at the drag's end point: y is 1280 - 900 = 380.
        Assert.All(last, e => Assert.Equal(new Vector2(300, 380), e.Position));
        Assert.Equal(1 + moves, PointerScript.LastFrame(new[] { new PointerAction(PointerActionKind.Drag, from, to, 0f) }, 0.05f));
    }
}
