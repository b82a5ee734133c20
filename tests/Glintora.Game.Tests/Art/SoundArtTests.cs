
/*
 * Checks the clips of SoundBank and MusicBank from their raw samples, without playing them. The
 * effect tests go from names, to the level and length of each clip, to comparing the clips with
 * each other, first by exact samples and then by SoundFingerprint, which also catches a copy at
 * another loudness. The music test treats samples as interleaved stereo and measures the jump a
 * looping track makes from its end back to its start.
 */
namespace Glintora.Game.Tests.Art;

public class SoundArtTests
{
    /// <summary>
    /// The order matters as well as the names, because the list is compared with
    /// SoundBank.BoardSlotNames element by element. The spellings are keys and must match exactly.
    /// </summary>
    private static readonly string[] BoardSlots =
    {
        "gameOverSoundFx", "switchSoundFx", "switchDropSoundFx", "DropSoundFx", "matchSoundFx", "specialMatchSoundFx",
        "badMoveSoundFx", "arrowSoundFx", "VericalBlastEffect", "bombSoundFx", "matchFiveSoundFx", "matchSixSoundFx",
        "rockPanelHitFx", "shadedPanelHitFx", "icePanelHitFx", "lockedPanelHitFx", "convertingSpecialFx",
        "treasureCollectedFx", "treasureLostFx", "comboLowFx", "comboMidFx", "comboHighFx",
    };

    [Fact]
    public void Every_board_slot_and_scene_clip_has_a_clip()
    {
        Assert.Equal(BoardSlots, SoundBank.BoardSlotNames);
        foreach (var name in new[] { "buttonClick", "popUp", "confirm", "star1", "star2", "star3", "coins", "boxOpen", "win", "celebration", "hammer", "praise", "logo" })
            Assert.Contains(name, SoundBank.SceneClipNames);
        Assert.All(SoundBank.BoardSlotNames.Concat(SoundBank.SceneClipNames), n => Assert.NotNull(SoundBank.Get(n)));
    }

    [Fact]
    public void Clips_are_short_unclipped_audible_and_all_different()
    {
        var seen = new List<(string Name, float[] Head)>();
        foreach (var clip in SoundBank.All)
        {
            int frames = clip.Frames;
            var s = clip.Samples;
            // Frames was read before Samples was touched, so a clip whose frame count changes once
            // its samples are fetched fails here.
            Assert.Equal(frames, clip.Frames);
            Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
            Assert.True(clip.Length < 1.5f, $"{clip.Name} lasts {clip.Length} s");
            float peak = s.Max(MathF.Abs);
            Assert.True(peak <= 0.9f, $"{clip.Name} peaks at {peak}");
            Assert.True(s.All(float.IsFinite), clip.Name);
            // The peak alone would let a clip with one loud spike and silence around it pass; the
            // root mean square takes in the whole clip.
            double rms = Math.Sqrt(s.Average(v => (double)v * v));
            Assert.True(rms > 0.01, $"{clip.Name} is nearly silent");
            // no step at either end
            Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, clip.Name);
            // Only the first 4096 samples are kept, and only exact equality counts, so two clips
            // that part later than that are still reported as the same.
            var head = s.Take(4096).ToArray();
            foreach (var (other, otherHead) in seen)
                Assert.False(head.SequenceEqual(otherHead), $"{clip.Name} sounds like {other}");
            seen.Add((clip.Name, head));
        }
    }

    [Fact]
    public void No_two_clips_sound_alike()
    {
        // a copied recipe, or one only made louder or softer, has the same spectrum over time (similarity 1);
        // the closest two different sounds of the bank sit near 0.9
        var clips = SoundBank.All.Select(c => (c.Name, Spectrum: SoundFingerprint.Of(c.Samples, c.SampleRate))).ToList();
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
            {
                double similar = SoundFingerprint.Similarity(clips[a].Spectrum, clips[b].Spectrum);
                Assert.True(similar < 0.95, $"{clips[a].Name} and {clips[b].Name} sound alike ({similar:0.000})");
            }
    }

    [Fact]
    public void Music_loops_seamlessly_and_sits_under_the_effects()
    {
        Assert.True(MusicBank.LevelTracks.Count >= 2);
        Assert.All(MusicBank.LevelTracks.Append(MusicBank.Menu), t => Assert.True(MusicBank.Loops(t), $"{t.Name} does not loop"));
        Assert.False(MusicBank.Loops(MusicBank.WinSting));
        Assert.False(MusicBank.Loops(MusicBank.FailSting));
        foreach (var clip in MusicBank.All)
        {
            var s = clip.Samples;
            Assert.Equal(2, clip.Channels);
            Assert.True(s.Max(MathF.Abs) <= 0.55f, $"{clip.Name} is too loud");
            // Clips that play once have no join to check and no minimum length, but the channel
            // and loudness limits above hold for them too.
            if (!MusicBank.Loops(clip)) continue;
            // Left and right samples alternate, so each channel is followed in steps of two;
            // s.Length - 2 + ch is that channel's last sample.
            for (int ch = 0; ch < 2; ch++)
            {
                // the step from the last sample back to the first is no larger than the steps around it
                float join = MathF.Abs(s[ch] - s[s.Length - 2 + ch]);
                // Becomes the largest of the 63 steps after the start and the 63 before the end, a
                // measure of how fast the music moves there anyway.
                float around = 0f;
                for (int i = 1; i < 64; i++)
                {
                    around = MathF.Max(around, MathF.Abs(s[i * 2 + ch] - s[(i - 1) * 2 + ch]));
                    around = MathF.Max(around, MathF.Abs(s[s.Length - 2 * i + ch] - s[s.Length - 2 * (i + 1) + ch]));
                }
                // With a largest nearby step of 0.02 the join may be up to 0.0301. The small
                // constant leaves room for rounding when both ends are silent and the nearby steps
                // are 0.
                Assert.True(join <= around * 1.5f + 1e-4f, $"{clip.Name} clicks at its loop point: {join} against {around}");
            }
            Assert.True(clip.Length > 20f, $"{clip.Name} is short for a loop");
        }
    }
}
