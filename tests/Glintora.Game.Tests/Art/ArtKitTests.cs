
/*
 * Checks the catalogue of generated sprites and sounds: lookups are cheap, cached, uniquely named
 * and tolerant of bad indexes, and each sprite shows something once painted. The catalogue is
 * static and shared between tests, so a test that cares about work done compares with a count
 * taken at its start. Pixels are read only in the last test, which walks all textures.
 */
namespace Glintora.Game.Tests.Art;

public class ArtKitTests
{
    [Fact]
    public void Init_and_lookups_make_no_pixels_and_no_samples()
    {
        using var host = new HeadlessHost();
        // Another test may already have painted textures or filled clips, so both are recorded
        // here and only new work counts as a failure.
        int paintedBefore = ArtKit.TexturesPainted;
        var withSamples = SoundBank.All.Concat(MusicBank.All).Where(c => c.HasSamples).Select(c => c.Name).ToHashSet();

        ArtKit.Init();
        // The second call checks that Init can be repeated without painting anything.
        ArtKit.Init();
        _ = PieceArt.Normal(4);
        _ = PieceArt.TimerBomb(2);
        _ = PanelArt.Frost(1);
        _ = EffectArt.BombBlast.Frames[3];
        _ = UiArt.Panel(5.5f, 4f);
        _ = SoundBank.Get("bombSoundFx");
        _ = MusicBank.LevelTracks;
        host.Step(10);

        Assert.Equal(paintedBefore, ArtKit.TexturesPainted);
        Assert.All(SoundBank.All.Concat(MusicBank.All).Where(c => !withSamples.Contains(c.Name)), c => Assert.False(c.HasSamples, c.Name));
        Assert.All(ArtKit.Sprites, e =>
        {
            Assert.True(e.Sprite.Texture.Width > 0 && e.Sprite.Texture.Height > 0, e.Name);
            Assert.True(e.Sprite.Size.X > 0f && e.Sprite.Size.Y > 0f, e.Name);
        });
    }

    [Fact]
    public void Lookups_return_the_same_cached_instance()
    {
        Assert.Same(PieceArt.Normal(3), PieceArt.Normal(3));
        Assert.Same(PieceArt.ColourBomb, PieceArt.ColourBomb);
        Assert.Same(PanelArt.Rock(2), PanelArt.Rock(2));
        Assert.Same(EffectArt.Burst(5), EffectArt.Burst(5));
        // Sizes that differ by only 0.01 must share one cached panel, so small layout differences
        // do not create a new texture each time.
        Assert.Same(UiArt.Panel(6.2f, 7.5f), UiArt.Panel(6.21f, 7.49f));
        Assert.Same(UiArt.RoundButton(ButtonColour.Red, pressed: true), UiArt.RoundButton(ButtonColour.Red, pressed: true));
        Assert.Same(SoundBank.Get("matchSoundFx"), SoundBank.Get("matchSoundFx"));
        Assert.Same(MusicBank.Menu, MusicBank.Get("menu"));
        foreach (var e in ArtKit.Sprites) Assert.Same(e.Sprite, ArtKit.Find(e.Name));
    }

    [Fact]
    public void Names_are_unique_and_every_family_is_present()
    {
        var names = ArtKit.Sprites.Select(e => e.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // An enum member added without any sprite fails here.
        foreach (ArtFamily family in Enum.GetValues<ArtFamily>())
            Assert.Contains(ArtKit.Sprites, e => e.Family == family);
        // Sounds and music are checked as one list, so a name may not appear in both banks either.
        var clips = SoundBank.All.Concat(MusicBank.All).Select(c => c.Name).ToList();
        Assert.Equal(clips.Count, clips.Distinct().Count());
    }

    [Fact]
    public void Out_of_range_indexes_fall_back_without_throwing()
    {
        Assert.Same(PieceArt.Normal(0), PieceArt.Normal(12));
        Assert.Same(PieceArt.Climber(0), PieceArt.Climber(4));
        // Frost clamps at both ends: too high gives the last look, negative gives the first. The
        // other lookups here fall back to index 0, and unknown names return null.
        Assert.Same(PanelArt.Frost(PanelArt.DurabilityLooks - 1), PanelArt.Frost(9));
        Assert.Same(PanelArt.Frost(0), PanelArt.Frost(-1));
        Assert.Same(PanelArt.Backdrop(0), PanelArt.Backdrop(40));
        Assert.Same(EffectArt.Burst(0), EffectArt.Burst(-3));
        Assert.Null(SoundBank.Get("noSuchSlot"));
        Assert.Null(ArtKit.Find("piece.none"));
    }

    [Fact]
    public void Every_texture_paints_at_its_declared_size_with_something_visible()
    {
        using var log = new LogCapture();
        // Sprites may share a texture and differ only in their Rect, so each texture is visited
        // once.
        var textures = ArtKit.Sprites.Select(e => e.Sprite.Texture).Distinct().ToList();
        foreach (var t in textures)
        {
            // The declared size is read before Pixels, so it can be compared with the image that
            // painting really produced.
            int w = t.Width, h = t.Height;
            var img = t.Pixels;
            Assert.Equal((w, h), (img.Width, img.Height));
        }
        // This comes after the loop has touched each texture, so a warning logged by any painter
        // is caught.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        foreach (var e in ArtKit.Sprites)
        {
            var img = e.Sprite.Texture.Pixels;
            var r = e.Sprite.Rect;
            int visible = 0;
            // Only the sprite's own rectangle is searched. Pixels take four bytes with alpha last:
            // in an image 64 wide, x = 2, y = 1 is byte (64 + 2) * 4 + 3 = 267. Alpha of 8 or less
            // counts as invisible.
            for (int y = (int)r.Y; y < (int)r.YMax; y++)
                for (int x = (int)r.X; x < (int)r.XMax; x++)
                    if (img.Pixels[(y * img.Width + x) * 4 + 3] > 8) visible++;
            // the very first frames of some effects are small, but nothing is empty
            Assert.True(visible > 0, e.Name);
        }
    }
}
