/*
 * Opens the demo scene on a headless host and checks what a player would see and hear: the drawn
 * pictures and text, the button's answer to taps, the moving gems and the way out by Escape. Each
 * test opens its own host, finds objects by their scene names and steps time by hand, so the
 * results do not depend on real time.
 */
using System.Numerics;
using Glintora.Engine;

namespace Glintora.Host.Tests;

public class DemoSceneTests
{
    /// <summary>
    /// Registers the scenes before loading one by name, then steps once so that a frame has been
    /// drawn and can be read. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Open()
    {
        var host = new HeadlessHost();
        SceneCatalog.RegisterAll();
        host.LoadScene(DemoScene.Name);
        host.Step();
        return host;
    }

    [Fact]
    public void The_demo_draws_its_pictures_and_text()
    {
        using var host = Open();
        var frame = host.Graphics.LastFrame;
        Assert.Contains(frame, c => c.Kind == "sprite" && c.What.StartsWith("DemoGem"));
        Assert.Contains(frame, c => c.Kind == "text" && c.What == "Glintora");
        Assert.Contains(frame, c => c.Kind == "text" && c.What == "Tap me");
    }

    [Fact]
    public void Tapping_the_button_counts_recolours_and_chimes_while_a_tap_elsewhere_does_nothing()
    {
        using var host = Open();
        var button = GameObject.Find("Button")!.GetComponent<DemoButton>()!;
        var face = button.Face!;
        var before = face.Color;

        // A point away from the button, tapped first so that the count is still 0 if the tap is
        // ignored.
        host.TapWorld(new Vector3(2.9f, 5.5f, 0));
        Assert.Equal(0, button.Taps);

        host.TapWorld(button.Transform.Position);
        Assert.Equal(1, button.Taps);
        Assert.Equal("Tapped once", button.Label!.Text);
        Assert.NotEqual(before, face.Color);
        host.Step();
        Assert.NotEqual(Vector3.One, button.Transform.LocalScale);   // the tap bounces it ...
        host.RunFor(1f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);      // ... back to its size

        // The second tap is compared with the colour left by the first, so two taps in a row must
        // not show the same colour.
        var first = face.Color;
        host.TapWorld(button.Transform.Position);
        Assert.Equal("Tapped 2 times", button.Label.Text);
        Assert.NotEqual(first, face.Color);
        Assert.Contains(host.Audio.Plays, p => p.Clip == "DemoChime");
    }

    [Fact]
    public void The_gems_keep_moving()
    {
        using var host = Open();
        var gem = GameObject.Find("Gem0")!.Transform;
        var big = GameObject.Find("BigGem")!.Transform;
        // Both values are read one frame after loading, while the motion is near its lowest point;
        // the bounds below rely on that.
        float y0 = gem.Position.Y, s0 = big.LocalScale.X;
        host.RunFor(0.5f);
        Assert.NotEqual(y0, gem.Position.Y);
        Assert.NotEqual(s0, big.LocalScale.X);
        host.RunFor(10f);
        // After 10 s more, the gem may stand at most 0.18 above its start and not below it, give
        // or take 0.001. The big gem's scale is held to fixed bounds, 1 to 1.08, rather than to
        // its first reading.
        Assert.InRange(gem.Position.Y, y0 - 0.001f, y0 + 0.181f);       // a bob, never a drift
        Assert.InRange(big.LocalScale.X, 0.999f, 1.081f);
    }

    [Fact]
    public void Escape_leaves_the_demo()
    {
        using var host = Open();
        host.Input.KeyDown(Key.Escape);
        // The key press is only queued on the input; the scene gets to react to it during this
        // step.
        host.Step();
        Assert.True(Application.IsQuitting);
    }
}
