/*
 * Holds the synthesis recipes for the board's sounds, each pairing a name, a length in seconds and
 * a peak level with a callback that mixes voices into a SynthBuffer. SoundBank.Build lists the
 * recipes, but a callback runs only when SoundRecipe.Render is called, which then removes DC,
 * scales to the peak and fades the edges. Voice amplitudes therefore matter only relative to one
 * another within a clip, and whatever a voice writes past the clip's end is dropped. Echo and
 * Reverb.Apply process what is already mixed, so they come after the voices.
 */
using static Glintora.Game.art.Sound.Notes;

namespace Glintora.Game.art.Sound;

/// <summary>The clips of the board's sound slots, keyed by the slot names.</summary>
internal static class BoardSounds
{
    /// <summary>
    /// Yield order becomes the order of SoundBank.BoardSlotNames. Each name is a case-sensitive
    /// dictionary key and must be unique across BoardSounds and SceneSounds, since a duplicate
    /// makes Clips.Add throw.
    /// </summary>
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("gameOverSoundFx", 1.4f, 0.8f, b =>
        {
            int[] notes = { G5, E5, C5, A4 };
            for (int i = 0; i < notes.Length; i++)
            {
                // Notes start every 0.2 s and each sags by 1.5% in pitch, while the softer sine 12
                // semitones below holds steady.
                b.Tone(i * 0.2f, 0.18f, Hz(notes[i]), Hz(notes[i]) * 0.985f, Wave.Triangle, Env.Perc(0.35f), 0.5f);
                b.Tone(i * 0.2f, 0.18f, Hz(notes[i] - 12), Hz(notes[i] - 12), Wave.Sine, Env.Perc(0.3f), 0.25f);
            }
            // The last note ends at 0.6 + 0.18 + 0.02 = 0.8 s, which leaves 0.6 s of the clip for
            // the repeats, each 0.3 times the one before.
            b.Echo(0.16f, 0.3f, 1f);
        });
        yield return new("switchSoundFx", 0.12f, 0.55f, b =>
        {
            b.Tone(0f, 0.04f, 1250f, 880f, Wave.Sine, Env.Perc(0.028f, 0.001f), 0.8f);
            // The final number seeds the noise generator, so the clip renders with the same noise
            // every time.
            b.Noise(0f, 0.01f, FilterKind.HighPass, 5000f, 5000f, 0.8f, Env.Perc(0.006f, 0.0005f), 0.25f, 3);
        });
        yield return new("switchDropSoundFx", 0.3f, 0.6f, b =>
        {
            // With sustain 0 the noise swells for 0.05 s and then dies away, while its band climbs
            // from 700 to 2600 Hz over the 0.2 s length.
            b.Noise(0f, 0.2f, FilterKind.BandPass, 700f, 2600f, 2.2f, new Env(0.05f, 0.08f, 0f, 0.05f), 1f, 5);
            b.Tone(0.01f, 0.18f, 420f, 760f, Wave.Sine, new Env(0.03f, 0.06f, 0f, 0.04f), 0.35f);
        });
        yield return new("DropSoundFx", 0.16f, 0.42f, b =>
        {
            // The glide is shorter than the note, so the pitch reaches 170 Hz at 0.06 s and stays
            // there for the rest.
            b.Tone(0f, 0.09f, 320f, 170f, Wave.Sine, Env.Perc(0.045f, 0.001f), 0.9f, glide: 0.06f);
            b.Tone(0f, 0.03f, 760f, 620f, Wave.Triangle, Env.Perc(0.015f, 0.001f), 0.3f);
            b.Noise(0f, 0.02f, FilterKind.LowPass, 2200f, 900f, 0.9f, Env.Perc(0.008f, 0.0005f), 0.35f, 7);
        });
        yield return new("matchSoundFx", 0.6f, 0.8f, b =>
        {
            // A bell is rendered for 4.6 times its decay, here 0.92 s, so the 0.6 s clip cuts it
            // and Render's closing fade hides the cut.
            b.Bell(0f, Hz(C6), 0.2f, 0.6f, 3.5f, 1.6f);
            b.Bell(0.035f, Hz(G6), 0.18f, 0.45f, 3.5f, 1.4f);
            b.Tone(0f, 0.05f, Hz(C5), Hz(C5), Wave.Sine, Env.Perc(0.12f), 0.3f);
        });
        yield return new("specialMatchSoundFx", 1.0f, 0.82f, b =>
        {
            int[] up = { C6, E6, G6, C7, E6 + 12 };
            // Bells enter 0.06 s apart, the fifth at 0.24 s, and overlap because each rings far
            // longer than the gap.
            for (int i = 0; i < up.Length; i++) b.Bell(i * 0.06f, Hz(up[i]), 0.22f, 0.45f, 3.5f, 1.8f);
            b.Noise(0.05f, 0.5f, FilterKind.BandPass, 5000f, 9000f, 3f, new Env(0.1f, 0.25f, 0f, 0.2f), 0.25f, 11);
            b.Tone(0f, 0.3f, Hz(C4), Hz(C5), Wave.Triangle, new Env(0.02f, 0.3f, 0f, 0.1f), 0.3f);
            Reverb.Apply(b, 0.35f);
        });
        yield return new("badMoveSoundFx", 0.4f, 0.7f, b =>
        {
            b.Tone(0f, 0.12f, 330f, 300f, Wave.Triangle, new Env(0.005f, 0.1f, 0.4f, 0.03f), 0.7f);
            // Starts 0.01 s after the first note's length ends, inside its 0.03 s release, so the
            // two lower steps join without a gap.
            b.Tone(0.13f, 0.16f, 247f, 208f, Wave.Triangle, new Env(0.005f, 0.12f, 0.4f, 0.05f), 0.7f);
        });
        yield return new("arrowSoundFx", 0.7f, 0.8f, b =>
        {
            // The falling sweep carries a 4% wobble at 28 Hz, which Tone brings in gradually over
            // the first 0.25 s.
            b.Tone(0f, 0.45f, 1900f, 260f, Wave.Sine, new Env(0.004f, 0.18f, 0.1f, 0.15f), 0.55f, vibrato: 0.04f, vibratoRate: 28f);
            b.Noise(0f, 0.4f, FilterKind.BandPass, 5000f, 700f, 1.6f, new Env(0.01f, 0.15f, 0.05f, 0.15f), 0.8f, 13);
            b.Tone(0f, 0.12f, 140f, 60f, Wave.Sine, Env.Perc(0.08f), 0.5f);
        });
        yield return new("VericalBlastEffect", 0.7f, 0.8f, b =>
        {
            // Mirrors arrowSoundFx with tone and noise sweeping upwards; envelopes and the low
            // thump are the same, so retune the two together to keep them a pair.
            b.Tone(0f, 0.45f, 300f, 1700f, Wave.Sine, new Env(0.004f, 0.18f, 0.1f, 0.15f), 0.5f, vibrato: 0.04f, vibratoRate: 28f);
            b.Noise(0f, 0.4f, FilterKind.BandPass, 900f, 5500f, 1.6f, new Env(0.01f, 0.15f, 0.05f, 0.15f), 0.8f, 17);
            b.Tone(0f, 0.12f, 140f, 60f, Wave.Sine, Env.Perc(0.08f), 0.5f);
        });
        yield return new("bombSoundFx", 1.2f, 0.88f, b =>
        {
            b.Tone(0f, 0.5f, 120f, 36f, Wave.Sine, Env.Perc(0.3f, 0.002f), 1f, glide: 0.35f);
            b.Noise(0f, 0.6f, FilterKind.LowPass, 2400f, 160f, 0.9f, Env.Perc(0.22f, 0.002f), 0.9f, 19);
            // The remainder term makes the crackle uneven without randomness: i * 37 % 11 gives 0,
            // 4, 8, 1, 5, 9, so the bursts start at 0.05, 0.136, 0.222, 0.264, 0.35 and 0.436 s.
            // Each has its own seed, so no two share the same noise.
            for (int i = 0; i < 6; i++)
                b.Noise(0.05f + i * 0.07f + (i * 37 % 11) * 0.004f, 0.02f, FilterKind.BandPass, 1800f, 1200f, 2f, Env.Perc(0.015f), 0.25f, 23 + i);
            // Feedback of 0.7 instead of the default 0.78 makes the tail die sooner.
            Reverb.Apply(b, 0.3f, 0.7f);
        });
        yield return new("matchFiveSoundFx", 1.3f, 0.8f, b =>
        {
            int[] run = { C5, D5, E5, G5, A5, C6, D6, E6, G6, A6 };
            // Ten bells 0.045 s apart put the last strike at 0.405 s, leaving most of the clip for
            // ringing and reverb.
            for (int i = 0; i < run.Length; i++) b.Bell(i * 0.045f, Hz(run[i]), 0.2f, 0.35f, 2f, 1.2f, pan: (i % 2 == 0 ? -0.3f : 0.3f));
            b.Noise(0f, 0.8f, FilterKind.BandPass, 3000f, 10000f, 4f, new Env(0.2f, 0.4f, 0f, 0.3f), 0.2f, 29);
            Reverb.Apply(b, 0.45f);
        });
        yield return new("matchSixSoundFx", 1.45f, 0.86f, b =>
        {
            foreach (int n in new[] { C4, E4, G4, C5 })
                b.Tone(0f, 0.7f, Hz(n), Hz(n), Wave.SoftSaw, new Env(0.12f, 0.5f, 0.5f, 0.5f), 0.22f);
            // The sub drop and the noise both hit at 0.25 s, after the chord's 0.12 s attack has
            // finished, and the bells follow from 0.3 s.
            b.Tone(0.25f, 0.5f, 100f, 40f, Wave.Sine, Env.Perc(0.3f), 0.8f);
            b.Noise(0.25f, 0.5f, FilterKind.LowPass, 2000f, 200f, 0.9f, Env.Perc(0.2f), 0.6f, 31);
            // Scatters the bells over two octaves in a fixed pattern: the offsets from C6 are 0,
            // 5, 10, 3, 20 and 13 semitones, as i / 4 is integer division and adds 12 only for the
            // last two.
            for (int i = 0; i < 6; i++) b.Bell(0.3f + i * 0.07f, Hz(C6 + (i * 5) % 12 + 12 * (i / 4)), 0.15f, 0.25f);
            Reverb.Apply(b, 0.4f);
        });
        yield return new("rockPanelHitFx", 0.4f, 0.78f, b =>
        {
            b.Noise(0f, 0.12f, FilterKind.LowPass, 2600f, 500f, 1f, Env.Perc(0.06f, 0.001f), 1f, 37);
            b.Tone(0f, 0.1f, 160f, 90f, Wave.Round, Env.Perc(0.06f, 0.001f), 0.6f);
            // Four chips follow the impact at 0.03, 0.065, 0.1 and 0.135 s, each starting 300 Hz
            // brighter than the last and falling to 1200 Hz.
            for (int i = 0; i < 4; i++)
                b.Noise(0.03f + i * 0.035f, 0.015f, FilterKind.BandPass, 1500f + i * 300f, 1200f, 2.5f, Env.Perc(0.012f), 0.35f, 41 + i);
        });
        yield return new("shadedPanelHitFx", 0.7f, 0.72f, b =>
        {
            float[] partials = { 2637f, 3951f, 5423f, 7040f };
            // Higher partials are softer: the amplitudes come to about 0.5, 0.36, 0.28 and 0.23.
            for (int i = 0; i < partials.Length; i++)
                b.Tone(0f, 0.01f, partials[i], partials[i], Wave.Sine, Env.Perc(0.22f / (1f + i * 0.5f), 0.001f), 0.5f / (1f + i * 0.4f));
            b.Noise(0f, 0.01f, FilterKind.HighPass, 6000f, 6000f, 0.8f, Env.Perc(0.005f, 0.0005f), 0.4f, 43);
            b.Tone(0.06f, 0.01f, 3520f, 3520f, Wave.Sine, Env.Perc(0.12f, 0.001f), 0.2f);
            Reverb.Apply(b, 0.25f);
        });
        yield return new("icePanelHitFx", 0.5f, 0.75f, b =>
        {
            b.Noise(0f, 0.03f, FilterKind.HighPass, 3500f, 2500f, 0.9f, Env.Perc(0.02f, 0.0005f), 1f, 47);
            // A second, brighter and softer crack 0.045 s after the first makes the hit sound like
            // a split, not a single click.
            b.Noise(0.045f, 0.02f, FilterKind.HighPass, 4500f, 3000f, 0.9f, Env.Perc(0.015f, 0.0005f), 0.7f, 53);
            b.Tone(0f, 0.01f, Hz(C7), Hz(C7) * 0.98f, Wave.Sine, Env.Perc(0.18f, 0.001f), 0.4f, vibrato: 0.01f, vibratoRate: 18f);
            b.Bell(0.02f, Hz(G6), 0.12f, 0.25f, 4.2f, 1.5f);
        });
        yield return new("lockedPanelHitFx", 0.5f, 0.75f, b =>
        {
            // The partials are not whole multiples of 523 Hz, which gives a metallic clank instead
            // of a clear note.
            float[] partials = { 523f, 1244f, 2093f, 2987f, 4100f };
            for (int i = 0; i < partials.Length; i++)
                b.Tone(0f, 0.01f, partials[i], partials[i], Wave.Sine, Env.Perc(0.16f / (1f + i * 0.3f), 0.0008f), 0.45f / (1f + i * 0.3f));
            b.Noise(0f, 0.03f, FilterKind.BandPass, 3200f, 2400f, 2f, Env.Perc(0.02f, 0.0005f), 0.6f, 59);
            b.Tone(0.09f, 0.01f, 1568f, 1568f, Wave.Sine, Env.Perc(0.08f), 0.15f);
        });
        yield return new("convertingSpecialFx", 0.5f, 0.78f, b =>
        {
            b.Tone(0f, 0.12f, Hz(E6), Hz(E6 + 12), Wave.Sine, new Env(0.005f, 0.1f, 0.2f, 0.06f), 0.45f);
            // Strikes just before the tone's glide ends at 0.12 s, on the very pitch it is
            // climbing to, so the bell takes over from the sweep.
            b.Bell(0.1f, Hz(E6 + 12), 0.18f, 0.45f, 3.5f, 1.5f);
            b.Bell(0.14f, Hz(B5 + 12), 0.14f, 0.25f, 3.5f, 1.2f);
        });
        yield return new("treasureCollectedFx", 1.1f, 0.82f, b =>
        {
            // Remainders stand in for chance, so each render is identical: pitches run 2000, 2613,
            // 3226, 2139 Hz and so on, and strikes are delayed by 0 to 0.024 s.
            for (int i = 0; i < 7; i++)
                b.Bell(i * 0.05f + (i * 13 % 5) * 0.006f, 2000f + (i * 613 % 1700), 0.08f, 0.28f, 1.41f, 3f, pan: (i % 3 - 1) * 0.4f);
            int[] fan = { G5, C6, E6 };
            // The rising notes begin at 0.3 s as the jingle runs out, and only the third is held,
            // 0.35 s against 0.08 s.
            for (int i = 0; i < fan.Length; i++)
                b.Tone(0.3f + i * 0.1f, i == 2 ? 0.35f : 0.08f, Hz(fan[i]), Hz(fan[i]), Wave.Triangle, new Env(0.005f, 0.2f, 0.5f, 0.15f), 0.4f);
            Reverb.Apply(b, 0.3f);
        });
        yield return new("treasureLostFx", 1.0f, 0.75f, b =>
        {
            (int From, int To)[] steps = { (G4, 66), (F4, E4), (E4, C4) };
            // Each step slides down between its two pitches; the literal 66 is the semitone
            // between F4 and G4. The 0.12 s release outlasts the 0.04 s gap between notes, so they
            // run together, and only the longer last one wavers.
            for (int i = 0; i < steps.Length; i++)
            {
                float len = i == 2 ? 0.35f : 0.18f;
                b.Tone(i * 0.22f, len, Hz(steps[i].From), Hz(steps[i].To), Wave.SoftSaw, new Env(0.02f, 0.3f, 0.6f, 0.12f), 0.35f, vibrato: i == 2 ? 0.012f : 0f, vibratoRate: 6f);
            }
        });
        yield return new("comboLowFx", 0.6f, 0.78f, b =>
        {
            // The three combo clips grow in steps: two bells here, four in comboMidFx, and six
            // with a chord and shimmer in comboHighFx. Their peaks rise too, from 0.78 to 0.8 to
            // 0.84.
            b.Bell(0f, Hz(C5), 0.2f, 0.5f, 2f, 1.2f);
            b.Bell(0.08f, Hz(G5), 0.22f, 0.5f, 2f, 1.2f);
            Reverb.Apply(b, 0.25f);
        });
        yield return new("comboMidFx", 0.8f, 0.8f, b =>
        {
            int[] arp = { C5, E5, G5, C6 };
            for (int i = 0; i < arp.Length; i++) b.Bell(i * 0.07f, Hz(arp[i]), 0.22f, 0.45f, 2f, 1.3f);
            // Enters at 0.21 s, together with the fourth bell (3 * 0.07), to put weight under the
            // top note.
            b.Tone(0.21f, 0.2f, Hz(C4), Hz(C4), Wave.Triangle, new Env(0.01f, 0.2f, 0.3f, 0.1f), 0.3f);
            Reverb.Apply(b, 0.3f);
        });
        yield return new("comboHighFx", 1.2f, 0.84f, b =>
        {
            int[] arp = { C5, E5, G5, C6, E6, G6 };
            for (int i = 0; i < arp.Length; i++) b.Bell(i * 0.06f, Hz(arp[i]), 0.25f, 0.4f, 2f, 1.4f, pan: (i % 2 == 0 ? -0.3f : 0.3f));
            // The chord comes in at 0.36 s, one 0.06 s step after the sixth bell, so it lands as
            // the next beat of the run.
            foreach (int n in new[] { C4, G4, C5, E5 })
                b.Tone(0.36f, 0.35f, Hz(n), Hz(n), Wave.SoftSaw, new Env(0.04f, 0.3f, 0.5f, 0.3f), 0.16f);
            b.Noise(0.3f, 0.5f, FilterKind.BandPass, 6000f, 9000f, 4f, new Env(0.1f, 0.3f, 0f, 0.2f), 0.2f, 61);
            Reverb.Apply(b, 0.4f);
        });
    }
}
