/*
 * Holds the recipes for the sounds used outside the board, from button clicks to win and fail
 * tunes, built from the tones, bells and noise of SynthBuffer. SoundBank.Build reads them after
 * the board's recipes and wraps each in an AudioClip that calls SoundRecipe.Render for its
 * samples. The callbacks keep their working values local and use fixed seeds and arithmetic
 * patterns in place of randomness, so rendering a clip again gives the same sound.
 */
using static Glintora.Game.art.Sound.Notes;

namespace Glintora.Game.art.Sound;

/// <summary>The clips the scenes' clip players use: buttons, pop-ups, stars, rewards and praise.</summary>
internal static class SceneSounds
{
    /// <summary>
    /// Lazily yields the recipes in the order SoundBank.SceneClipNames will list them; renaming one
    /// breaks lookups through SoundBank.Get, which returns null for an unknown name.
    /// </summary>
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new("buttonClick", 0.12f, 0.6f, b =>
        {
            // The pitch finishes its rise at 0.015 s, halfway through the note, which gives a snap
            // instead of a slide.
            b.Tone(0f, 0.03f, 620f, 1050f, Wave.Sine, Env.Perc(0.03f, 0.001f), 0.8f, glide: 0.015f);
            b.Noise(0f, 0.008f, FilterKind.BandPass, 3000f, 3000f, 1.5f, Env.Perc(0.005f, 0.0005f), 0.3f, 71);
        });
        yield return new("popUp", 0.4f, 0.7f, b =>
        {
            b.Tone(0f, 0.2f, 280f, 900f, Wave.Sine, new Env(0.01f, 0.12f, 0.2f, 0.08f), 0.6f, glide: 0.16f);
            b.Noise(0f, 0.22f, FilterKind.BandPass, 900f, 3500f, 2f, new Env(0.04f, 0.08f, 0f, 0.06f), 0.45f, 73);
            // Rings as the pitch rise nears its end at 0.16 s, marking the moment the movement
            // settles.
            b.Bell(0.15f, Hz(E6), 0.1f, 0.2f);
        });
        yield return new("close", 0.35f, 0.6f, b =>
        {
            // Reverses the direction of popUp, with tone and noise both falling; without a glide
            // argument the fall takes the whole 0.18 s.
            b.Tone(0f, 0.18f, 800f, 260f, Wave.Sine, new Env(0.01f, 0.1f, 0.2f, 0.08f), 0.55f);
            b.Noise(0f, 0.2f, FilterKind.BandPass, 3200f, 700f, 2f, new Env(0.02f, 0.08f, 0f, 0.06f), 0.45f, 79);
        });
        yield return new("confirm", 0.55f, 0.78f, b =>
        {
            b.Bell(0f, Hz(G5), 0.16f, 0.5f, 2f, 1.2f);
            b.Bell(0.09f, Hz(C6), 0.24f, 0.55f, 2f, 1.3f);
            Reverb.Apply(b, 0.2f);
        });
        int[][] starChords = { new[] { C6, G6 }, new[] { E6, B5 + 12 }, new[] { G6, D6 + 12, G6 + 12 } };
        for (int s = 0; s < 3; s++)
        {
            // The callback runs after the loop has ended, and a for variable is shared by all its
            // passes. Capturing s directly would leave every star reading s = 3, past the end of
            // starChords.
            int k = s;
            yield return new($"star{s + 1}", 0.9f, 0.82f, b =>
            {
                var chord = starChords[k];
                for (int i = 0; i < chord.Length; i++) b.Bell(i * 0.04f, Hz(chord[i]), 0.28f, 0.45f, 3.5f, 1.6f, pan: (i - 1) * 0.3f);
                // The supporting tone rises 4 semitones per star, and the noise below grows from
                // 0.15 to 0.2 to 0.25, so each star sounds bigger than the one before.
                b.Tone(0f, 0.25f, Hz(C5 + 4 * k), Hz(C5 + 4 * k), Wave.Triangle, new Env(0.005f, 0.25f, 0.2f, 0.15f), 0.25f);
                b.Noise(0.02f, 0.4f, FilterKind.BandPass, 6000f, 11000f, 4f, new Env(0.05f, 0.2f, 0f, 0.15f), 0.15f + 0.05f * k, 83 + k);
                Reverb.Apply(b, 0.35f);
            });
        }
        yield return new("coins", 0.9f, 0.78f, b =>
        {
            // Keeps the strikes from sounding mechanical: i * 7 % 4 cycles 0, 3, 2, 1, giving
            // starts of 0, 0.085, 0.13 and 0.175 s, while the pitches jump between 2300, 3043,
            // 3786, 2629 Hz and so on.
            for (int i = 0; i < 10; i++)
                b.Bell(i * 0.055f + (i * 7 % 4) * 0.01f, 2300f + (i * 743 % 1900), 0.07f, 0.3f, 1.41f, 3.2f, pan: ((i * 5) % 3 - 1) * 0.5f);
            Reverb.Apply(b, 0.2f);
        });
        yield return new("boxOpen", 1.0f, 0.8f, b =>
        {
            b.Tone(0f, 0.22f, 180f, 260f, Wave.SoftSaw, new Env(0.03f, 0.2f, 0.5f, 0.05f), 0.18f, vibrato: 0.03f, vibratoRate: 22f);
            // Begins at 0.22 s, exactly when the wavering tone starts its release, so the burst
            // follows the creak; the bells then rise from 0.28 s.
            b.Noise(0.22f, 0.2f, FilterKind.LowPass, 1800f, 400f, 0.8f, Env.Perc(0.12f, 0.005f), 0.6f, 89);
            int[] up = { C6, E6, G6, C7 };
            for (int i = 0; i < up.Length; i++) b.Bell(0.28f + i * 0.06f, Hz(up[i]), 0.2f, 0.35f);
            Reverb.Apply(b, 0.35f);
        });
        yield return new("win", 1.45f, 0.84f, b =>
        {
            (float T, int N, float L)[] fan = { (0f, G4, 0.1f), (0.12f, C5, 0.1f), (0.24f, E5, 0.1f), (0.36f, G5, 0.5f) };
            // Three 0.1 s notes lead to a held 0.5 s one. The test l > 0.3f picks out that held
            // note for vibrato, and the chord and low thump below share its 0.36 s start, so move
            // them together.
            foreach (var (t, n, l) in fan)
            {
                b.Tone(t, l, Hz(n), Hz(n), Wave.SoftSaw, new Env(0.015f, 0.25f, 0.6f, 0.2f), 0.28f, vibrato: l > 0.3f ? 0.006f : 0f);
                b.Tone(t, l, Hz(n + 12), Hz(n + 12), Wave.Triangle, new Env(0.01f, 0.2f, 0.4f, 0.2f), 0.18f);
            }
            foreach (int n in new[] { C4, E4, G4 })
                b.Tone(0.36f, 0.5f, Hz(n), Hz(n), Wave.Round, new Env(0.02f, 0.4f, 0.5f, 0.3f), 0.2f);
            b.Tone(0.36f, 0.1f, 90f, 45f, Wave.Sine, Env.Perc(0.15f), 0.4f);
            Reverb.Apply(b, 0.35f);
        });
        yield return new("celebration", 1.45f, 0.84f, b =>
        {
            b.Noise(0f, 0.45f, FilterKind.BandPass, 600f, 4000f, 1.5f, new Env(0.15f, 0.2f, 0f, 0.2f), 0.4f, 97);
            // Steps of 7 semitones wrapped at 24 visit 0, 7, 14, 21, 4, 11 and so on, so the 14
            // bells never repeat a pitch within their two octaves.
            for (int i = 0; i < 14; i++)
                b.Bell(0.3f + i * 0.05f, Hz(C6 + (i * 7) % 24), 0.12f, 0.22f, 3.5f, 1.5f, pan: ((i % 5) - 2) * 0.25f);
            foreach (int n in new[] { C5, E5, G5, C6 })
                b.Tone(0.35f, 0.6f, Hz(n), Hz(n), Wave.SoftSaw, new Env(0.05f, 0.4f, 0.4f, 0.35f), 0.12f);
            Reverb.Apply(b, 0.45f);
        });
        yield return new("hammer", 0.7f, 0.86f, b =>
        {
            b.Noise(0f, 0.06f, FilterKind.BandPass, 900f, 600f, 1.2f, Env.Perc(0.05f, 0.001f), 1f, 101);
            b.Tone(0f, 0.15f, 220f, 80f, Wave.Round, Env.Perc(0.1f, 0.001f), 0.8f, glide: 0.1f);
            b.Noise(0.02f, 0.05f, FilterKind.HighPass, 3000f, 2000f, 0.8f, Env.Perc(0.03f, 0.0005f), 0.5f, 103);
            // Light mix and lower feedback keep the room short, so the blow stays dry and hard.
            Reverb.Apply(b, 0.2f, 0.7f);
        });
        yield return new("praise", 1.0f, 0.82f, b =>
        {
            int[] arp = { G5, C6, E6, G6 };
            for (int i = 0; i < arp.Length; i++) b.Bell(i * 0.05f, Hz(arp[i]), 0.3f, 0.38f, 2f, 1.4f, pan: (i % 2 == 0 ? -0.25f : 0.25f));
            foreach (int n in new[] { C5, E5, G5 })
                b.Tone(0.15f, 0.35f, Hz(n), Hz(n), Wave.SoftSaw, new Env(0.03f, 0.3f, 0.5f, 0.3f), 0.14f);
            b.Noise(0.1f, 0.5f, FilterKind.BandPass, 7000f, 10000f, 4f, new Env(0.1f, 0.3f, 0f, 0.2f), 0.18f, 107);
            Reverb.Apply(b, 0.4f);
        });
        yield return new("logo", 1.4f, 0.8f, b =>
        {
            int[] chime = { C5, G5, E6 };
            for (int i = 0; i < chime.Length; i++)
            {
                // A decay of 0.45 s would ring for about 2 s, so all three bells are still
                // sounding when the clip's closing fade begins.
                b.Bell(i * 0.18f, Hz(chime[i]), 0.45f, 0.45f, 2f, 1.2f, pan: (i - 1) * 0.3f);
                b.Tone(i * 0.18f, 0.3f, Hz(chime[i] - 12), Hz(chime[i] - 12), Wave.Sine, new Env(0.02f, 0.4f, 0.3f, 0.3f), 0.18f);
            }
            // Feedback above the default 0.78 gives this clip a longer tail.
            Reverb.Apply(b, 0.5f, 0.82f);
        });
        yield return new("sparkle", 0.7f, 0.7f, b =>
        {
            // The pitches drop by 0, 5, 10, 3, 8, 1, 6 and 11 semitones from C7, all different,
            // and the small delays of 0, 0.02 and 0.01 s roughen the rhythm.
            for (int i = 0; i < 8; i++) b.Bell(i * 0.045f + (i * 11 % 3) * 0.01f, Hz(C7 - (i * 5) % 12), 0.1f, 0.22f, 3.5f, 1.8f, pan: ((i % 3) - 1) * 0.4f);
            Reverb.Apply(b, 0.35f);
        });
        yield return new("fail", 1.3f, 0.75f, b =>
        {
            (int N, float L)[] down = { (G4, 0.18f), (66, 0.18f), (F4, 0.18f), (E4, 0.55f) };
            // A running start time is needed because the notes differ in length; with the 0.04 s
            // gap they begin at 0, 0.22, 0.44 and 0.66 s.
            float t = 0f;
            foreach (var (n, l) in down)
            {
                // Only the long last note sinks by 3% and wavers. Its release would end at 1.36 s,
                // so the 1.3 s clip closes on Render's fade instead.
                b.Tone(t, l, Hz(n), Hz(n) * (l > 0.3f ? 0.97f : 1f), Wave.SoftSaw, new Env(0.02f, 0.3f, 0.6f, 0.15f), 0.3f, vibrato: l > 0.3f ? 0.015f : 0f, vibratoRate: 5f);
                t += l + 0.04f;
            }
            Reverb.Apply(b, 0.25f);
        });
        yield return new("unlock", 0.8f, 0.8f, b =>
        {
            // The click and short metallic tone come first, and the rising bells wait until 0.1 s
            // so the two parts are heard as cause and result.
            b.Noise(0f, 0.02f, FilterKind.BandPass, 2500f, 2000f, 2f, Env.Perc(0.015f, 0.0005f), 0.7f, 109);
            b.Tone(0f, 0.01f, 1244f, 1244f, Wave.Sine, Env.Perc(0.06f), 0.3f);
            int[] up = { E5, A5, E6 };
            for (int i = 0; i < up.Length; i++) b.Bell(0.1f + i * 0.07f, Hz(up[i]), 0.22f, 0.4f, 2f, 1.3f);
            Reverb.Apply(b, 0.3f);
        });
    }
}
