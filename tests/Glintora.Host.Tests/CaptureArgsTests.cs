/*
 * Checks how a capture command line becomes options, and how those options become a frame count
 * and a list of frames to save. TryParse reports a bad line by returning false with a reason, so
 * the tests pass its error text to the assertion to explain an unexpected refusal. Setup hooks
 * come from a registry shared by the process, which the parser consults, so a test that registers
 * hooks has to clear them again.
 */
using Glintora.Capture;

namespace Glintora.Host.Tests;

public class CaptureArgsTests
{
    [Fact]
    public void A_full_command_line_is_read()
    {
        Assert.True(CaptureArgs.TryParse(new[]
        {
            "--scene", SceneNames.Menu, "--seconds", "2", "--step", "0.02", "--out", "shots", "--every", "10",
            "--at", "0.5, 1.5", "--tap", "360,640@1", "--drag", "1,2->3,4@1.2", "--check-not-blank",
        }, out var o, out string error), error);

        Assert.Equal(SceneNames.Menu, o.Scene);
        Assert.Equal(0.02f, o.StepSeconds);
        Assert.Equal("shots", o.OutDir);
        Assert.Equal(new[] { 0.5f, 1.5f }, o.At);
        Assert.Equal(2, o.Actions.Count);
        Assert.True(o.CheckNotBlank);
        // Two seconds at 0.02 s a step make 100 frames; the drag and the tap start early enough
        // not to lengthen the run.
        Assert.Equal(100, o.TotalFrames());
        // Every tenth frame is merged with the requested times: 0.5 s / 0.02 s is frame 25 and 1.5
        // s is frame 75. The list is in ascending order and frame 100 appears once.
        Assert.Equal(new[] { 10, 20, 25, 30, 40, 50, 60, 70, 75, 80, 90, 100 }, o.SaveFrames(o.TotalFrames()));
    }

    [Fact]
    public void Without_save_options_the_last_frame_is_saved_and_the_run_covers_every_request()
    {
        Assert.True(CaptureArgs.TryParse(Array.Empty<string>(), out var plain, out _));
        Assert.Equal(SceneCatalog.FirstScene, plain.Scene);
        Assert.Equal(100, plain.TotalFrames());   // one second at 10 ms
        Assert.Equal(new[] { 100 }, plain.SaveFrames(100));

        Assert.True(CaptureArgs.TryParse(new[] { "--frames", "5", "--at", "2", "--tap", "1,1@3" }, out var longer, out _));
        // The latest request wins over the shorter --frames 5: --at 2 needs 200 frames at 10 ms,
        // the tap at 3 s needs 300, plus one for its release.
        Assert.Equal(301, longer.TotalFrames());  // the tap at 3 s releases one frame later
    }

    /// <summary>
    /// The cases cover values out of range or malformed, options missing their value, a script that
    /// cannot be read and an unknown option. --frames and --seconds are each accepted alone, but
    /// together they are refused. The last seed is all digits but does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "x")]
    [InlineData("--seconds", "-1")]
    [InlineData("--step", "0")]
    [InlineData("--every", "0")]
    [InlineData("--at", "1,x")]
    [InlineData("--tap", "1,2")]
    [InlineData("--drag", "1,2@3")]
    [InlineData("--scene")]
    [InlineData("--script", "/nonexistent/glintora-script.txt")]
    [InlineData("--frames", "3", "--seconds", "1")]
    [InlineData("--bogus")]
    [InlineData("--window", "800")]
    [InlineData("--window", "0x600")]
    [InlineData("--window", "800x600x2")]
    [InlineData("--seed")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.False(CaptureArgs.TryParse(args, out _, out string error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("0", 0)]
    public void A_seed_is_read_and_without_one_the_capture_keeps_its_fixed_clock_seed(string text, int seed)
    {
        Assert.True(CaptureArgs.TryParse(new[] { "--seed", text }, out var o, out string error), error);
        Assert.Equal(seed, o.Seed);
        Assert.True(CaptureArgs.TryParse(Array.Empty<string>(), out var plain, out _));
        // Null, not 0, marks a missing seed, because 0 is itself a seed that can be asked for.
        Assert.Null(plain.Seed);
    }

    /// <summary>
    /// The separator is accepted in either case, as the second size shows.
    /// </summary>
    [Theory]
    [InlineData("800x600", 800, 600)]
    [InlineData("720X1600", 720, 1600)]
    public void A_window_size_is_read_as_width_by_height(string text, int width, int height)
    {
        Assert.True(CaptureArgs.TryParse(new[] { "--window", text }, out var o, out string error), error);
        Assert.Equal((width, height), o.Window);
        Assert.True(CaptureArgs.TryParse(Array.Empty<string>(), out var plain, out _));
        Assert.Null(plain.Window);
    }

    [Fact]
    public void A_script_file_adds_its_gestures()
    {
        string file = Path.GetTempFileName();
        try
        {
            // Script lines name the gesture without leading dashes. The "#" line must add no
            // action, so exactly two remain, in file order.
            File.WriteAllText(file, "# a swap\ndrag 100,900->200,900@0.5\ntap 360,1000@1\n");
            Assert.True(CaptureArgs.TryParse(new[] { "--script", file }, out var o, out string error), error);
            Assert.Equal(new[] { PointerActionKind.Drag, PointerActionKind.Tap }, o.Actions.Select(a => a.Kind));
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Registered_setup_hooks_become_options_kept_in_order()
    {
        // A hook with a value name takes the next argument as its value; one with null takes none
        // and is recorded with an empty string.
        CaptureHooks.Register(new CaptureHook("level", "N", "open a level", (o, v) => o.Scene = "Level" + v));
        CaptureHooks.Register(new CaptureHook("gallery", null, "contact sheet", (o, _) => o.Scene = "Gallery"));
        try
        {
            Assert.True(CaptureArgs.TryParse(new[] { "--level", "7", "--gallery" }, out var o, out string error), error);
            Assert.Equal(new[] { ("level", "7"), ("gallery", "") }, o.Setups.Select(s => (s.Hook.Name, s.Value)));
            Assert.Contains("--level N", CaptureArgs.Usage());

            // The value name doubles as the hint in the error when the value is missing.
            Assert.False(CaptureArgs.TryParse(new[] { "--level" }, out _, out error));
            Assert.Contains("N", error);
        }
        finally { CaptureHooks.Clear(); }
    }

    /// <summary>
    /// Each unsuitable character becomes one underscore, so the two dots and the slash of "../x"
    /// give three. An empty name falls back to "scene", so the file still has a name.
    /// </summary>
    [Theory]
    [InlineData("Demo", "Demo")]
    [InlineData("Level Select", "Level_Select")]
    [InlineData("../x", "___x")]
    [InlineData("", "scene")]
    public void Scene_names_become_safe_file_names(string scene, string expected)
    {
        Assert.Equal(expected, CaptureRun.SafeName(scene));
    }
}
