/*
 * Checks how a scene laid out for one aspect ratio is fitted to another: the rounding of ratios,
 * the factor UIResolutionSet computes, the objects that it and adjustToScreen move or scale, the
 * camera size from changeCamSize, and the pinning done by AnchorMultiResolution. Scene tests
 * create their objects inside the FitScene.Build callback on a fresh HeadlessHost. UIResolutionSet
 * results are read straight after the build, while the other components get a host.Step first. The
 * factor and the design-ratio flag are static, so the adjustToScreen tests put a UIResolutionSet
 * in the scene to supply them.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Core;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// 1080 / 1920 is exactly 0.5625 and a float holds it without error, so it is a true tie and
    /// goes to the even digit, 0.562. 1000 / 1776 lies above the tie and rounds up to 0.563. A rule
    /// that rounds ties upwards would turn the three 0.562 rows into 0.563.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 0.562f)]   // 0.5625: the half goes to the even digit
    [InlineData(720f, 1280f, 0.562f)]
    [InlineData(600f, 1000f, 0.6f)]
    [InlineData(720f, 1600f, 0.45f)]
    [InlineData(1125f, 2000f, 0.562f)]   // 0.5625 again
    [InlineData(1000f, 1776f, 0.563f)]   // 0.56306...
    public void Aspect_ratios_are_rounded_to_three_decimals_halves_to_even(float w, float h, float expected)
        => Assert.Equal(expected, UIResolutionSet.RoundRatio(w / h));

    /// <summary>
    /// Both ratios are rounded before they are compared, so closeness alone does not decide: 0.5621
    /// and 0.5624 both become 0.562 and match, while 0.5624 and 0.5626 become 0.562 and 0.563 and
    /// differ although they are nearer to each other.
    /// </summary>
    [Theory]
    [InlineData(0.5621f, 0.5624f, true)]
    [InlineData(0.5624f, 0.5626f, false)]
    [InlineData(0.45f, 0.6f, false)]
    public void Ratios_equal_at_three_decimals_count_as_the_design_ratio(float cameraAspect, float designAspect, bool same)
    {
        using var host = new HeadlessHost();
        UIResolutionSet? fit = null;
        var thing = default(GameObject);
        FitScene.Build(host, () =>
        {
            FitScene.MainCamera(cameraAspect);
            thing = FitScene.Thing("thing", new Vector3(4f, 1f, 0f));
            fit = new GameObject("fit").AddComponent<UIResolutionSet>();
            // A height of 10000 makes width / height come back as the ratio under test.
            fit.DefaultRes = new Vector2(designAspect * 10000f, 10000f);
            fit.UIObjects.Add(new ObjectCustom { MainObject = thing, transformPropery = TransformProperty.POSITION, direction = Direction.X });
        });
        Assert.Equal(same, UIResolutionSet.isDefaultResolution);
        // An exact comparison works here because a matching ratio leaves x untouched at 4, and
        // another ratio multiplies it by a factor other than one.
        Assert.Equal(same, thing!.Transform.Position.X == 4f);
    }

    /// <summary>
    /// Camera ratio 0.45 over design ratio 0.6 gives the factor 0.75. Each listed entry is
    /// multiplied by that factor minus its own Multiply, on the axes its direction names.
    /// </summary>
    [Fact]
    public void A_narrower_screen_scales_the_listed_entries_by_the_factor_less_their_correction()
    {
        using var host = new HeadlessHost();
        GameObject a = null!, b = null!, c = null!, d = null!;
        FitScene.Build(host, () =>
        {
            FitScene.MainCamera(720f / 1600f);
            a = FitScene.Thing("a", new Vector3(4f, 2f, 1f));
            b = FitScene.Thing("b", new Vector3(4f, 2f, 1f));
            c = FitScene.Thing("c", Vector3.Zero, new Vector3(2f, 4f, 8f));
            d = FitScene.Thing("d", Vector3.Zero, rotation: 40f);
            var fit = new GameObject("fit").AddComponent<UIResolutionSet>();
            fit.DefaultRes = new Vector2(600f, 1000f);
            fit.UIObjects.Add(new ObjectCustom { MainObject = a, transformPropery = TransformProperty.POSITION, direction = Direction.X });
            // The correction is subtracted, not multiplied: 0.75 - 0.25 = 0.5, so (4, 2) becomes
            // (2, 1), and z stays 1 because the direction is XY.
            fit.UIObjects.Add(new ObjectCustom { MainObject = b, transformPropery = TransformProperty.POSITION, direction = Direction.XY, Multiply = 0.25f });
            fit.UIObjects.Add(new ObjectCustom { MainObject = c, transformPropery = TransformProperty.SCALE, direction = Direction.XYZ });
            // Rotation is a single angle, so it is scaled as one number: 40 * 0.75 = 30 degrees.
            fit.UIObjects.Add(new ObjectCustom { MainObject = d, transformPropery = TransformProperty.ROTATION, direction = Direction.XYZ });
            fit.UIObjects.Add(new ObjectCustom { MainObject = null, direction = Direction.X });
        });

        Assert.Equal(0.75f, UIResolutionSet.Multiplier, 5);
        Assert.False(UIResolutionSet.isDefaultResolution);
        AssertClose(new Vector3(3f, 2f, 1f), a.Transform.Position);
        AssertClose(new Vector3(2f, 1f, 1f), b.Transform.Position);
        AssertClose(new Vector3(1.5f, 3f, 6f), c.Transform.LocalScale);
        Assert.Equal(30f, d.Transform.LocalRotation, 3);
        Assert.Equal(1.5f, UIResolutionSet.newPosX(2f), 5);
        // checkScale leaves z at 8, unlike the XYZ entry for c above, whose z goes from 8 to 6.
        AssertClose(new Vector3(1.5f, 3f, 8f), UIResolutionSet.checkScale(new Vector3(2f, 4f, 8f)));
    }

    /// <summary>
    /// 720 x 1280 and 1080 x 1920 both round to 0.562, so the factor is exactly one. At the design
    /// ratio the entries are skipped as a whole, correction included.
    /// </summary>
    [Fact]
    public void The_design_ratio_gives_factor_one_and_leaves_every_entry_alone()
    {
        using var host = new HeadlessHost();
        GameObject a = null!;
        UIResolutionSet fit = null!;
        FitScene.Build(host, () =>
        {
            FitScene.MainCamera();   // the 720 x 1280 target
            a = FitScene.Thing("a", new Vector3(4f, 2f, 0f));
            fit = new GameObject("fit").AddComponent<UIResolutionSet>();
            fit.DefaultRes = new Vector2(1080f, 1920f);
            // The Multiply of 0.5 is what gives this test its bite: if the correction were still
            // subtracted, the factor would be 0.5 and x would drop from 4 to 2.
            fit.UIObjects.Add(new ObjectCustom { MainObject = a, transformPropery = TransformProperty.POSITION, direction = Direction.XYZ, Multiply = 0.5f });
        });
        Assert.Equal((0.562f, 0.562f), (fit.defaultAspectRatio, fit.currentAspectRatio));
        Assert.True(UIResolutionSet.isDefaultResolution);
        Assert.Equal(1f, UIResolutionSet.Multiplier);
        Assert.Equal(new Vector3(4f, 2f, 0f), a.Transform.Position);
        // The height is twice the camera size of 6.4. The width uses the rounded ratio, so it is
        // 12.8 * 0.562 = 7.1936 and not the 7.2 that 0.5625 would give.
        Assert.Equal((12.8f, 12.8f * 0.562f), (fit.screenHeight, fit.screenWidth));
    }

    /// <summary>
    /// With no camera there is no current ratio to compare, so UIResolutionSet warns and keeps the
    /// neutral factor. The static helpers then return their input unchanged, which lets callers use
    /// them without checking for a camera.
    /// </summary>
    [Fact]
    public void Without_a_camera_nothing_is_fitted_and_the_factor_stays_one()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        GameObject a = null!;
        FitScene.Build(host, () =>
        {
            a = FitScene.Thing("a", new Vector3(4f, 2f, 0f));
            var fit = new GameObject("fit").AddComponent<UIResolutionSet>();
            fit.DefaultRes = new Vector2(600f, 1000f);
            fit.UIObjects.Add(new ObjectCustom { MainObject = a, direction = Direction.X });
        });
        Assert.True(log.Has(LogLevel.Warning, UIResolutionSet.NoCameraMessage));
        Assert.Equal(1f, UIResolutionSet.Multiplier);
        Assert.Equal(4f, UIResolutionSet.newPosX(4f));
        Assert.Equal(0.5f, UIResolutionSet.newScaleValue(0.5f));
        Assert.Equal(4f, a.Transform.Position.X);
    }

    /// <summary>
    /// The factor is 0.75 again, so x always moves from 4 to 3, whatever the flags say. ShouldScale
    /// multiplies only the x scale (1 to 0.75), scalexy multiplies x and y (2 to 1.5), and
    /// ShouldScale takes precedence when both are set.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1.5f, 2f)]
    [InlineData(true, false, 0.75f, 2f)]
    [InlineData(false, true, 0.75f, 1.5f)]
    [InlineData(true, true, 0.75f, 2f)]   // the x scale alone wins
    public void adjustToScreen_moves_x_and_scales_x_or_x_and_y(bool shouldScale, bool scalexy, float scaleX, float scaleY)
    {
        using var host = new HeadlessHost();
        GameObject a = null!;
        FitScene.Build(host, () =>
        {
            FitScene.MainCamera(0.45f);
            var fit = new GameObject("fit").AddComponent<UIResolutionSet>();
            fit.DefaultRes = new Vector2(600f, 1000f);
            a = FitScene.Thing("a", new Vector3(4f, 2f, 3f), new Vector3(1f, 2f, 5f));
            // Without a flag the x scale starts at 1.5 rather than 1, and the first row expects
            // that value to survive untouched.
            a.Transform.LocalScale = new Vector3(shouldScale || scalexy ? 1f : 1.5f, 2f, 5f);
            var adjust = a.AddComponent<adjustToScreen>();
            adjust.ShouldScale = shouldScale;
            adjust.scalexy = scalexy;
        });
        host.Step();
        AssertClose(new Vector3(3f, 2f, 3f), a.Transform.Position);
        AssertClose(new Vector3(scaleX, scaleY, 5f), a.Transform.LocalScale);
    }

    /// <summary>
    /// The orthographic size is half the visible height, so a fixed width of 7.2 needs a size of
    /// 3.6 / aspect. For 720 x 1280 that is 3.6 / 0.5625 = 6.4.
    /// </summary>
    [Fact]
    public void The_camera_keeps_7_2_units_across()
    {
        using var host = new HeadlessHost();
        Camera cam = null!;
        FitScene.Build(host, () =>
        {
            cam = FitScene.MainCamera();
            // Starts from a wrong size so that 6.4 can only come from changeCamSize.
            cam.OrthographicSize = 5f;
            cam.GameObject.AddComponent<changeCamSize>();
        });
        host.Step();
        Assert.Equal(6.4f, cam.OrthographicSize, 5);
        Assert.Equal(7.2f, 2f * cam.HalfExtents.X, 4);
        Assert.Equal(6.4f, changeCamSize.SizeFor(1080f, 1920f)!.Value, 5);
        // On a 16:9 landscape screen the size is 2.025, and multiplying it by the aspect gives the
        // half width of 3.6 again.
        Assert.Equal(3.6f, changeCamSize.SizeFor(1920f, 1080f)!.Value * 16f / 9f, 4);
        // A height of zero has no usable ratio, so SizeFor answers null and not an infinite or
        // undefined size.
        Assert.Null(changeCamSize.SizeFor(0f, 0f));
        Assert.Null(changeCamSize.SizeFor(720f, 0f));
    }

    /// <summary>
    /// At size 6.4 the view is 12.8 units high, so 1920 pixels make 150 pixels per unit. The right
    /// edge is 540 / 150 = 3.6 units from the centre, less the inset of 20 / 150. The top is 6.4 -
    /// 30 / 150 = 6.2.
    /// </summary>
    [Fact]
    public void Anchoring_follows_the_worked_example()
    {
        var (x, y) = AnchorMultiResolution.Offset(ScreenAnchor.TopRight, 1080f, 1920f, 6.4f, 20f, 30f);
        Assert.Equal(3.6f - 20f / 150f, x, 4);
        Assert.Equal(6.2f, y, 4);
    }

    /// <summary>
    /// Insets point inwards from an edge: the left edge at -3.6 becomes -3.4 and the top at 6.4
    /// becomes 6.1. On a centred axis there is no edge, so the inset simply counts to the right or
    /// upwards, as 0.2 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(ScreenAnchor.TopLeft, -3.4f, 6.1f)]
    [InlineData(ScreenAnchor.TopCenter, 0.2f, 6.1f)]
    [InlineData(ScreenAnchor.TopRight, 3.4f, 6.1f)]
    [InlineData(ScreenAnchor.CenterLeft, -3.4f, 0.3f)]
    [InlineData(ScreenAnchor.Center, 0.2f, 0.3f)]
    [InlineData(ScreenAnchor.CenterRight, 3.4f, 0.3f)]
    [InlineData(ScreenAnchor.BottomLeft, -3.4f, -6.1f)]
    [InlineData(ScreenAnchor.BottomCenter, 0.2f, -6.1f)]
    [InlineData(ScreenAnchor.BottomRight, 3.4f, -6.1f)]
    public void An_anchored_object_sits_at_its_screen_point_from_the_camera(ScreenAnchor anchor, float ox, float oy)
    {
        // 720 x 1280 pixels at size 6.4: a hundredth of a unit per pixel, insets of 20 and 30 pixels
        using var host = new HeadlessHost();
        GameObject a = null!;
        FitScene.Build(host, () =>
        {
            FitScene.MainCamera(x: 1f, y: -2f);
            a = FitScene.Thing("a", new Vector3(0f, 0f, 7f));
            var pin = a.AddComponent<AnchorMultiResolution>();
            pin.anchor = anchor;
            pin.pixelInsetX = 20f;
            pin.pixelInsetY = 30f;
            pin.xTransform = 0.05f;
            pin.yTransform = -0.05f;
        });
        host.Step();
        // The camera position, the anchor offset and the xTransform and yTransform nudges add up.
        // For TopRight that is x = 1 + 3.4 + 0.05 = 4.45 and y = -2 + 6.1 - 0.05 = 4.05. The
        // object keeps its own z of 7.
        AssertClose(new Vector3(1f + ox + 0.05f, -2f + oy - 0.05f, 7f), a.Transform.Position);
        Assert.Equal(0.01f, a.GetComponent<AnchorMultiResolution>()!.pixelFactor, 6);
    }

    /// <summary>
    /// A missing main camera gives two warnings and no move, so the object stays where the scene
    /// put it.
    /// </summary>
    [Fact]
    public void An_anchor_without_a_main_camera_logs_and_stays()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        GameObject a = null!;
        FitScene.Build(host, () =>
        {
            a = FitScene.Thing("a", new Vector3(1f, 1f, 0f));
            a.AddComponent<AnchorMultiResolution>().anchor = ScreenAnchor.TopLeft;
        });
        host.Step();
        Assert.True(log.Has(LogLevel.Warning, "Main Camera not found. \n Camera must be TAGGED"));
        Assert.True(log.Has(LogLevel.Warning, AnchorMultiResolution.NoCameraHint));
        Assert.Equal(new Vector3(1f, 1f, 0f), a.Transform.Position);
    }

    /// <summary>
    /// Each new fit must start from the design position of 4, not from the last fitted one. Going
    /// from factor 0.75 to 0.9 has to give 4 * 0.9 = 3.6, where compounding would give 3 * 0.9 =
    /// 2.7.
    /// </summary>
    [Fact]
    public void A_resized_window_fits_again_from_the_design_values_and_a_minimised_one_changes_nothing()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        Camera cam = null!;
        GameObject listed = null!, moved = null!, pinned = null!;
        FitScene.Build(host, () =>
        {
            cam = FitScene.MainCamera(0.45f);
            cam.GameObject.AddComponent<changeCamSize>();
            listed = FitScene.Thing("listed", new Vector3(4f, 0f, 0f));
            moved = FitScene.Thing("moved", new Vector3(4f, 0f, 0f));
            moved.AddComponent<adjustToScreen>();
            pinned = FitScene.Thing("pinned", Vector3.Zero);
            pinned.AddComponent<AnchorMultiResolution>().anchor = ScreenAnchor.TopRight;
            var fit = new GameObject("fit").AddComponent<UIResolutionSet>();
            fit.DefaultRes = new Vector2(600f, 1000f);
            fit.UIObjects.Add(new ObjectCustom { MainObject = listed, direction = Direction.X });
        });
        host.Step();
        Assert.Equal(3f, listed.Transform.Position.X, 4);
        Assert.Equal(3f, moved.Transform.Position.X, 4);

        // A 0 x 0 window has no ratio. The last good fit must stay, since a division by these
        // sizes would spread NaN or infinity into positions.
        Screen.SetWindowSize(0, 0);   // minimised
        host.Step();
        Assert.Equal(3f, listed.Transform.Position.X, 4);
        Assert.Equal(3f, moved.Transform.Position.X, 4);
        Assert.Equal(6.4f, cam.OrthographicSize, 4);

        cam.AspectOverride = 0.54f;   // a wider view after the window came back
        // The camera's AspectOverride decides the factor, 0.54 / 0.6 = 0.9, even though the window
        // itself is now at 0.6. The camera size likewise stays 6.4 and does not follow the window.
        Screen.SetWindowSize(600, 1000);
        host.Step();
        Assert.Equal(0.9f, UIResolutionSet.Multiplier, 4);
        Assert.Equal(3.6f, listed.Transform.Position.X, 4);
        Assert.Equal(3.6f, moved.Transform.Position.X, 4);
        Assert.Equal(6.4f, cam.OrthographicSize, 4);
        // A NaN picked up during the 0 x 0 step would show here if it had got into the position.
        Assert.True(float.IsFinite(pinned.Transform.Position.X) && float.IsFinite(pinned.Transform.Position.Y));

        cam.AspectOverride = 0.6f;   // back to the design ratio: everything as designed
        Screen.SetWindowSize(540, 960);
        host.Step();
        Assert.True(UIResolutionSet.isDefaultResolution);
        Assert.Equal(4f, listed.Transform.Position.X, 4);
        Assert.Equal(4f, moved.Transform.Position.X, 4);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Compares by distance because products such as 4 * 0.45 / 0.6 need not be exact in floats.
    /// The limit applies to the vector as a whole, not to each axis.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
