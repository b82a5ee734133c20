/*
 * Composes the game's music in code. All describes each piece as a Track, and nothing is
 * synthesised until its Render delegate is called. The looping pieces hand Composer.Layered one
 * delegate per layer. These run in parallel, so each writes only through its own p and just reads
 * the shared chord and root arrays. The stings write to a single Composer in sequence. Every piece
 * ends in Finish, which adds reverb and sets the peak on the complete mix.
 */
namespace Glintora.Game.art.Music;

/// <summary>The pieces of music: two level tracks, the menu and map track, and the two stings.</summary>
internal static class Tracks
{
    public const float MusicPeak = 0.5f;

    /// <summary>
    /// Frames is worked out before rendering, so a clip can be given its length without
    /// synthesising anything.
    /// </summary>
    public sealed record Track(string Name, int Frames, bool Loops, Func<float[]> Render);

    /// <summary>
    /// MusicBank looks the pieces up by these names and adds them to a dictionary, so a name must
    /// stay unique and a rename has to be made there too.
    /// </summary>
    public static IEnumerable<Track> All()
    {
        // Tempo, bars, loop flag and tail must equal those in the render method, or the declared
        // length and the buffer disagree. Here a beat is 44100 * 60 / 112 = 23625 frames, and 64
        // beats make 1,512,000.
        yield return new("level1", Composer.FramesFor(112f, 16, true), true, Level1);
        yield return new("level2", Composer.FramesFor(96f, 16, true), true, Level2);
        yield return new("menu", Composer.FramesFor(84f, 16, true), true, Menu);
        yield return new("winSting", Composer.FramesFor(120f, 2, false, 1.8f), false, Win);
        yield return new("failSting", Composer.FramesFor(90f, 1, false, 1.6f), false, Fail);
    }

    /// <summary>Bright and bouncy in C: I–V–vi–IV, arpeggios, a melody in the second half.</summary>
    private static float[] Level1()
    {
        int[][] chords = { Composer.Major(60), Composer.Major(55), Composer.Minor(57), Composer.Major(53) };
        // Bass notes in the same order as chords, one or two octaves below each chord's root; bar
        // % 4 indexes both, so reorder them together.
        int[] roots = { 36, 43, 45, 41 };
        var c = Composer.Layered(112f, 16, true, 0f,
            p =>
            {
                for (int bar = 0; bar < 16; bar++) p.Pad(bar, 4f, chords[bar % 4], 0.05f);
            },
            p =>
            {
                for (int bar = 0; bar < 16; bar++)
                {
                    var ch = chords[bar % 4];
                    // Up the chord and back down: C major gives 72 76 79 84 79 76. Arp plays eight
                    // half-beat steps per bar, so it wraps and ends on 72 76.
                    var up = ch.Select(n => n + 12).Concat(new[] { ch[0] + 24, ch[2] + 12, ch[1] + 12 }).ToArray();
                    // The arpeggio drops back from bar 8, where the melody enters.
                    p.Arp(bar, 4f, up, 0.5f, bar < 8 ? 0.09f : 0.07f, 2f, 1.1f, 0.16f);
                }
            },
            p =>
            {
                for (int bar = 0; bar < 16; bar++)
                {
                    int k = bar % 4;
                    p.Bass(p.T(bar, 0f), 1.5f, roots[k], 0.32f);
                    p.Bass(p.T(bar, 1.5f), 1f, roots[k] + 7, 0.22f);
                    p.Bass(p.T(bar, 2.5f), 1.5f, roots[k] + 12, 0.26f);
                    for (int b = 0; b < 4; b++)
                    {
                        if (b % 2 == 0) p.Kick(p.T(bar, b));
                        else p.Snare(p.T(bar, b));
                        p.Hat(p.T(bar, b + 0.5f), 0.05f);
                        if (bar >= 4) p.Hat(p.T(bar, b), 0.025f, -0.25f);
                    }
                }
            },
            p => p.Melody(8, "E5:1 G5:1 C6:1.5 B5:0.5 | D6:1 B5:1 G5:2 | C6:1 A5:1 E5:1 G5:1 | F5:1.5 A5:0.5 C6:2 | " +
                             "E6:1 D6:0.5 C6:0.5 G5:2 | B5:1 D6:1 G6:1 F6:1 | E6:1.5 C6:0.5 A5:2 | A5:1 C6:1 F5:1 G5:1", (t, l, n) =>
            {
                // Melody has already turned beats into seconds, so t and l are seconds and n is a
                // MIDI number. Sounding 85% of the length separates the notes.
                p.Buffer.Tone(t, l * 0.85f, Notes.Hz(n), Notes.Hz(n), Wave.Triangle, new Env(0.02f, 0.3f, 0.55f, 0.12f), 0.13f, 0.1f, 0.006f, 5f);
                p.Buffer.Tone(t, l * 0.85f, Notes.Hz(n) * 2f, Notes.Hz(n) * 2f, Wave.Sine, new Env(0.01f, 0.15f, 0.2f, 0.1f), 0.03f, 0.1f);
            }));
        return c.Finish(0.28f, MusicPeak);
    }

    /// <summary>Gentle and flowing in A minor: vi–IV–I–V with mallets and shakers.</summary>
    private static float[] Level2()
    {
        int[][] chords = { Composer.Minor(57), Composer.Major(53), Composer.Major(60), Composer.Major(55) };
        int[] roots = { 45, 41, 36, 43 };
        var c = Composer.Layered(96f, 16, true, 0f,
            p =>
            {
                for (int bar = 0; bar < 16; bar++) p.Pad(bar, 4f, chords[bar % 4].Select(n => n - 12).ToArray(), 0.045f);
            },
            p =>
            {
                // 0 to 2 pick a chord tone and 3 means the root an octave up. With the octave
                // added below, A minor plays 69 76 72 76 81 76 72 76.
                int[] pattern = { 0, 2, 1, 2, 3, 2, 1, 2 };
                for (int bar = 0; bar < 16; bar++)
                {
                    var tones = chords[bar % 4];
                    for (int i = 0; i < 8; i++)
                    {
                        int idx = pattern[i];
                        int note = idx >= 3 ? tones[0] + 12 : tones[idx];
                        p.Mallet(p.T(bar, i * 0.5f), note + 12, i % 4 == 0 ? 0.16f : 0.11f, i % 2 == 0 ? -0.4f : 0.4f);
                    }
                }
            },
            p =>
            {
                for (int bar = 0; bar < 16; bar++)
                {
                    int k = bar % 4;
                    p.Bass(p.T(bar, 0f), 2f, roots[k], 0.34f);
                    p.Bass(p.T(bar, 2.5f), 1.5f, roots[k] + 7, 0.22f);
                    p.Kick(p.T(bar, 0f), 0.38f);
                    p.Kick(p.T(bar, 2.5f), 0.26f);
                    p.Snare(p.T(bar, 3f), 0.1f);
                    // Sixteen shaker strokes a bar; s % 4 == 2 accents the half-beat between
                    // beats.
                    for (int s = 0; s < 16; s++) p.Hat(p.T(bar, s * 0.25f), s % 4 == 2 ? 0.035f : 0.018f, 0.35f);
                }
            },
            p => p.Melody(8, "A5:1.5 C6:0.5 E6:2 | F5:1 A5:1 C6:1 A5:1 | G5:1.5 E5:0.5 C6:2 | B5:1 G5:1 D6:2 | " +
                             "A5:1 C6:1 E6:1.5 D6:0.5 | C6:1 A5:1 F5:2 | E5:1 G5:1 C6:1 E6:1 | D6:2 B5:2", (t, l, n) =>
            {
                p.Buffer.Bell(t, Notes.Hz(n), 0.35f + l * 0.1f, 0.12f, 2f, 0.9f, 0.15f);
                p.Buffer.Tone(t, l * 0.8f, Notes.Hz(n), Notes.Hz(n), Wave.Sine, new Env(0.04f, 0.4f, 0.4f, 0.2f), 0.06f, 0.15f);
            }));
        return c.Finish(0.32f, MusicPeak);
    }

    /// <summary>Dreamy and warm in F for the menu and the map: I–vi–IV–V with a celesta tune.</summary>
    private static float[] Menu()
    {
        int[][] first = { Composer.Major(53), Composer.Minor(62), Composer.Major(58), Composer.Major(60) };
        int[][] second = { Composer.Major(53), Composer.Minor(57), Composer.Major(58), Composer.Major(60) };
        int[] roots1 = { 41, 38, 46, 48 }, roots2 = { 41, 45, 46, 48 };
        // The halves differ only in their second chord, D minor then A minor. The bass layer must
        // switch roots at the same bar 8.
        int[] Chord(int bar) => bar < 8 ? first[bar % 4] : second[bar % 4];
        var c = Composer.Layered(84f, 16, true, 0f,
            p =>
            {
                for (int bar = 0; bar < 16; bar++) p.Pad(bar, 4f, Chord(bar), 0.06f);
            },
            p =>
            {
                // A third of a beat per note gives 12 notes a bar, so the three-note chord goes
                // round once per beat.
                for (int bar = 0; bar < 16; bar++) p.Arp(bar, 4f, Chord(bar).Select(n => n + 12).ToArray(), 1f / 3f, 0.045f, 3.5f, 1f, 0.25f);
            },
            p =>
            {
                for (int bar = 0; bar < 16; bar++)
                {
                    int root = bar < 8 ? roots1[bar % 4] : roots2[bar % 4];
                    p.Bass(p.T(bar, 0f), 3f, root, 0.3f);
                    p.Bass(p.T(bar, 3f), 1f, root + 7, 0.18f);
                    p.Kick(p.T(bar, 0f), 0.22f);
                    p.Hat(p.T(bar, 2f), 0.03f);
                }
            },
            p =>
            {
                // The decay grows with the note's length in seconds, so long notes ring longer.
                Action<float, float, int> celesta = (t, l, n) => p.Buffer.Bell(t, Notes.Hz(n), 0.5f + l * 0.15f, 0.13f, 3.5f, 1.4f, 0.1f);
                p.Melody(0, "A5:2 C6:2 | D6:1 C6:1 A5:2 | F5:1 Bb5:1 D6:2 | C6:3 r:1 | A5:1 C6:1 F6:2 | E6:1 D6:1 A5:2 | Bb5:1 D6:1 F6:1 D6:1 | C6:2 E6:2", celesta);
                p.Melody(8, "C6:2 A5:2 | E6:1 C6:1 A5:2 | D6:1 F6:1 D6:2 | E6:3 r:1 | F6:2 C6:2 | A5:1 C6:1 E6:2 | D6:1 C6:1 Bb5:1 A5:1 | G5:2 C6:2", celesta);
            });
        return c.Finish(0.4f, MusicPeak);
    }

    private static float[] Win()
    {
        // Two bars at 120 bpm last 4 s, so bar 2, counted from 0, begins exactly where the 1.8 s
        // tail does. The closing chord, kick and bells sound in that tail.
        var c = new Composer(120f, 2, loops: false, tailSeconds: 1.8f);
        c.Melody(0, "G4:0.5 C5:0.5 E5:0.5 G5:0.5 C6:2 r:1 | E6:1 G6:3", (t, l, n) =>
        {
            // The test is in seconds: the two-beat C6 lasts exactly 1 s and fails it, so only the
            // final three-beat G6 passes.
            c.Buffer.Tone(t, l * 0.9f, Notes.Hz(n), Notes.Hz(n), Wave.SoftSaw, new Env(0.015f, 0.3f, 0.6f, 0.3f), 0.22f, 0f, l > 1f ? 0.006f : 0f);
            c.Buffer.Bell(t, Notes.Hz(n + 12), 0.3f, 0.1f);
        });
        c.Pad(1, 4f, new[] { 60, 64, 67, 72 }, 0.06f);
        c.Pad(2, 3f, new[] { 60, 64, 67, 72 }, 0.06f);
        c.Bass(c.T(1), 2f, 36, 0.35f);
        c.Kick(c.T(1), 0.5f);
        c.Kick(c.T(2), 0.5f);
        // Twelve bells 0.06 s apart, scattered over notes 84 to 102: 84, 91, 98, 86 and so on. 7
        // and 19 share no factor, so no pitch repeats within the twelve. The pan cycles left,
        // centre, right.
        for (int i = 0; i < 12; i++) c.Buffer.Bell(c.T(2) + i * 0.06f, Notes.Hz(84 + (i * 7) % 19), 0.15f, 0.08f, 3.5f, 1.5f, ((i % 3) - 1) * 0.5f);
        return c.Finish(0.4f, MusicPeak);
    }

    private static float[] Fail()
    {
        var c = new Composer(90f, 1, loops: false, tailSeconds: 1.6f);
        // Only the last note, 1.75 beats or about 1.17 s, exceeds 1 s, so it alone slides down, to
        // 97% of its pitch.
        c.Melody(0, "G4:0.75 F#4:0.75 F4:0.75 E4:1.75", (t, l, n) =>
            c.Buffer.Tone(t, l * 0.9f, Notes.Hz(n), Notes.Hz(n) * (l > 1f ? 0.97f : 1f), Wave.SoftSaw, new Env(0.03f, 0.4f, 0.6f, 0.4f), 0.22f, 0f, l > 1f ? 0.014f : 0f, 5f));
        c.Pad(0, 2.25f, new[] { 52, 55, 59 }, 0.03f);
        // Enters at beat 2.25 together with the melody's final E4, three steps of 0.75 beats in.
        c.Bass(c.T(0, 2.25f), 2f, 40, 0.3f);
        return c.Finish(0.35f, MusicPeak);
    }
}
