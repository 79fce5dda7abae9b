/*
 * Turns a sound name into a mono clip of generated samples. Get(name) looks in the cache, then
 * runs the name's recipe, or Generic when there is none, and stores the result. Get(name, seconds)
 * builds on that clip, looping, cutting or padding it to length, and stores its own result in the
 * same cache. Recipes share one shape: Buffer allocates, Tone, Noise and Notes add layers into it,
 * and Normalise sets the final peak, so a layer's volume counts only against the other layers.
 * Recipes meant to repeat finish with SoftEnds.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Audio;
using static TorvikRide.Content.Sounds.Synth;

namespace TorvikRide.Content.Sounds
{
    /// <summary>
    /// Every sound the game plays, synthesised on first use and cached under the name the game
    /// asks for. A name it has no recipe for gets a short blip of its own pitch, so nothing is
    /// silent or missing.
    /// </summary>
    public static class SoundKit
    {
        /// <summary>
        /// Rest marker for note tables; Synth.Notes skips this value, while Note would treat it as
        /// a pitch.
        /// </summary>
        const int R = int.MinValue;

        /// <summary>
        /// Holds two kinds of key: the bare name for a recipe at its natural length, and name,
        /// U+0001, sample count for a fitted clip. The separator keeps the two kinds apart.
        /// </summary>
        static readonly Dictionary<string, AudioClip> _cache = new(StringComparer.Ordinal);

        /// <summary>
        /// Values are delegates, so filling the table synthesises nothing. Keys are case-sensitive,
        /// and a key written twice would silently keep the later recipe.
        /// </summary>
        static readonly Dictionary<string, Func<float[]>> _recipes = new(StringComparer.Ordinal)
        {
            // ---- music (loops) ----
            ["Theme"] = Theme,
            ["BGM"] = Bgm,
            ["Loading"] = Loading,
            // ---- the rider (loops) ----
            ["run"] = () => EngineLoop(95f, 0.55f),
            ["idle"] = () => EngineLoop(62f, 0.3f),
            // ---- effects ----
            ["uibtn"] = () => Blip(880f, 1320f, 0.07f, Waveform.Sine, 0.8f),
            ["select"] = () => Blip(660f, 990f, 0.09f, Waveform.Triangle, 0.8f),
            ["levelpanel"] = LevelPanel,
            ["win"] = () => Arpeggio(new[] { 3, 7, 10, 15, 19 }, 0.11f, Waveform.Square, 0.5f, 0.5f),
            ["lvlfinish"] = () => Arpeggio(new[] { -2, 3, 7, 10, 15 }, 0.1f, Waveform.Triangle, 0.6f, 0.6f),
            ["happystart"] = () => Arpeggio(new[] { 3, 7, 10 }, 0.09f, Waveform.Triangle, 0.7f, 0.2f),
            ["mgwin"] = MiniGameWin,
            ["lvlfail"] = LevelFail,
            ["mglose"] = () => Slide(new[] { 0, -3, -7 }, 0.22f, Waveform.Triangle),
            ["coin"] = Coin,
            ["collect"] = () => Arpeggio(new[] { 14, 19 }, 0.07f, Waveform.Square, 0.5f, 0.15f),
            ["ladoo"] = () => Arpeggio(new[] { 10, 14, 17 }, 0.06f, Waveform.Sine, 0.8f, 0.15f),
            ["bigladoo"] = () => Arpeggio(new[] { 10, 14, 17, 22 }, 0.07f, Waveform.Square, 0.5f, 0.3f),
            ["ladooeating"] = () => Crunch(0.35f, 3),
            ["equip"] = () => Blip(520f, 780f, 0.12f, Waveform.Square, 0.5f),
            ["break"] = () => Crash(0.55f),
            ["bombblast"] = () => Boom(0.9f),
            ["cannonblast"] = () => Boom(0.7f),
            ["cannonfire"] = () => Boom(0.45f),
            ["rockethit"] = () => Boom(0.6f),
            ["rocketlaunch"] = () => Whoosh(0.7f, true),
            ["balloonpop"] = () => Pop(),
            ["bat_hit"] = () => Thwack(),
            ["punch"] = () => Thwack(),
            ["kicktree"] = () => Thwack(),
            ["torvikstun"] = () => Wobble(0.6f),
            ["rotate"] = () => Blip(300f, 500f, 0.12f, Waveform.Triangle, 0.7f),
            ["wireconnect"] = () => Arpeggio(new[] { 7, 12 }, 0.06f, Waveform.Sine, 0.8f, 0.1f),
            ["imagedrop"] = () => Blip(500f, 250f, 0.15f, Waveform.Sine, 0.8f),
            ["tut"] = () => Blip(700f, 700f, 0.1f, Waveform.Sine, 0.6f),
            ["think"] = () => Arpeggio(new[] { 0, 4, 7, 4 }, 0.18f, Waveform.Sine, 0.5f, 0.2f),
            ["buildhouse"] = () => Crunch(0.5f, 4),
            ["kusti"] = () => Thwack(),
            ["push"] = () => Whoosh(0.35f, false),
            ["Boost"] = () => Whoosh(1f, true, loop: true),
            ["sparks"] = Sparks,
        };

        /// <summary>Names with a recipe of their own.</summary>
        public static IEnumerable<string> Names => _recipes.Keys;

        /// <summary>
        /// Unlike Get, this throws on null, because the dictionary rejects a null key.
        /// </summary>
        public static bool HasRecipe(string name) => _recipes.ContainsKey(name);

        /// <summary>The clip for a name: made on first use, then the same clip every time.</summary>
        public static AudioClip Get(string name)
        {
            name ??= string.Empty;
            if (_cache.TryGetValue(name, out var clip)) return clip;
            var samples = _recipes.TryGetValue(name, out var make) ? make() : Generic(name);
            clip = AudioClip.Create(name, samples.Length, 1, SampleRate, samples);
            _cache[name] = clip;
            return clip;
        }

        /// <summary>
        /// The clip for a name, exactly <paramref name="seconds"/> long, as the game's sound tables
        /// want it: a loop is repeated to fill the time, an effect is cut (with a short fade) or
        /// padded with silence. Made once per name and length.
        /// </summary>
        public static AudioClip Get(string name, float seconds)
        {
            name ??= string.Empty;
            // Cached and compared in whole samples, so two lengths that round to the same count
            // share a clip. Zero or negative seconds still give one sample.
            int samples = Math.Max(1, (int)MathF.Round(seconds * SampleRate));
            string key = name + "\u0001" + samples.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_cache.TryGetValue(key, out var clip)) return clip;
            // Goes through the one-argument Get, so the natural-length clip is cached too and
            // serves each later length.
            var source = Get(name).data!;
            // A fresh array, so the fades below never touch the source clip's samples.
            var data = new float[samples];
            if (IsLoop(name))
            {
                // Theme is 8 s long, so a 16 s request is exactly two repeats and needs no fade.
                // BGM is 7.04 s, so 16 s ends inside its third repeat and is softened.
                for (int i = 0; i < samples; i++) data[i] = source[i % source.Length];
                // Cut short of a whole repeat, the join needs softening.
                if (samples % source.Length != 0) SoftEnds(data);
            }
            else
            {
                // Copies the shorter of the two lengths; samples beyond the source stay zero,
                // which is the padding. "collect" runs 0.34 s, so a 0.25 s request cuts it and
                // fades 10 ms at both ends.
                Array.Copy(source, data, Math.Min(samples, source.Length));
                if (samples < source.Length) SoftEnds(data, 0.01f);
            }
            clip = AudioClip.Create(name, samples, 1, SampleRate, data);
            _cache[key] = clip;
            return clip;
        }

        /// <summary>
        /// Decides between repeating and padding in Get(name, seconds). Each name here has a recipe
        /// ending in SoftEnds; a new loop needs both, or it will play once and go silent.
        /// </summary>
        static readonly HashSet<string> Loops = new(StringComparer.Ordinal) { "Theme", "BGM", "Loading", "run", "idle", "Boost", "sparks" };

        /// <summary>Whether the name's sound is made to repeat seamlessly.</summary>
        public static bool IsLoop(string name) => Loops.Contains(name);

        // ---- recipes ----

        static float[] Generic(string name)
        {
            // Each unknown name gets its own pitch, so two of them can be told apart.
            uint h = 2166136261u;
            // FNV-1a style hash with wrapping arithmetic. It depends only on the characters, so a
            // name keeps its pitch from run to run, which string.GetHashCode does not promise.
            foreach (char c in name) h = (h ^ c) * 16777619u;
            // A whole number of hertz from 500 to 999.
            float f = 500f + h % 500u;
            return Blip(f, f * 1.25f, 0.1f, Waveform.Sine, 0.7f);
        }

        /// <summary>
        /// One tone gliding from f0 to f1, with a 3 ms attack, a fall over the last 80% and 10 ms
        /// of silence after it.
        /// </summary>
        static float[] Blip(float f0, float f1, float duration, Waveform wave, float volume)
        {
            var b = Buffer(duration + 0.01f);
            Tone(b, 0f, duration, f0, f1, wave, volume, 0.003f, duration * 0.8f);
            return Normalise(b, 0.6f);
        }

        /// <summary>
        /// Notes start one step apart and last 1.3 steps, so neighbours overlap; the last rings for
        /// step + tail. The buffer's extra 0.05 s leaves silence after that ring.
        /// </summary>
        static float[] Arpeggio(int[] notes, float step, Waveform wave, float volume, float tail)
        {
            var b = Buffer(step * notes.Length + tail + 0.05f);
            for (int i = 0; i < notes.Length; i++)
            {
                float f = Note(notes[i]);
                bool last = i == notes.Length - 1;
                Tone(b, i * step, last ? step + tail : step * 1.3f, f, f, wave, volume, 0.004f);
                // A quiet sine an octave up, at a fifth of the volume, brightens each note.
                Tone(b, i * step, last ? step + tail : step * 1.3f, f * 2f, f * 2f, Waveform.Sine, volume * 0.2f, 0.004f);
            }
            return Normalise(b, 0.7f);
        }

        /// <summary>
        /// Plays the notes an octave below their written pitch. The last is held 0.35 s longer,
        /// sags to 94% of its frequency and gets a 1.5% vibrato; the 0.4 s added to the buffer
        /// covers that hold.
        /// </summary>
        static float[] Slide(int[] notes, float step, Waveform wave)
        {
            var b = Buffer(step * notes.Length + 0.4f);
            for (int i = 0; i < notes.Length; i++)
            {
                float f = Note(notes[i] - 12);
                bool last = i == notes.Length - 1;
                Tone(b, i * step, last ? step + 0.35f : step, f, last ? f * 0.94f : f, wave, 0.7f, 0.01f, 0.06f, last ? 0.015f : 0f);
            }
            return Normalise(b, 0.65f);
        }

        /// <summary>
        /// Two notes, the second a fourth higher, starting just as the first ends.
        /// </summary>
        static float[] Coin()
        {
            var b = Buffer(0.32f);
            Tone(b, 0f, 0.07f, Note(14), Note(14), Waveform.Square, 0.5f, 0.002f, 0.02f);
            Tone(b, 0.07f, 0.24f, Note(19), Note(19), Waveform.Square, 0.5f, 0.002f, 0.2f);
            return Normalise(b, 0.55f);
        }

        /// <summary>
        /// Noise swells for 0.1 s and fades for 0.2 s; the two tones enter as it dies away and end
        /// before 0.6 s.
        /// </summary>
        static float[] LevelPanel()
        {
            var b = Buffer(0.6f);
            Noise(b, 0f, 0.3f, 0.3f, 0.85f, 0.1f, 0.2f, 7u);
            Tone(b, 0.2f, 0.35f, Note(10), Note(10), Waveform.Sine, 0.6f);
            Tone(b, 0.26f, 0.3f, Note(15), Note(15), Waveform.Sine, 0.4f);
            return Normalise(b, 0.6f);
        }

        static float[] MiniGameWin()
        {
            var b = Buffer(1.2f);
            int[] run = { 3, 7, 10, 15, 10, 15, 19 };
            for (int i = 0; i < run.Length; i++)
                Tone(b, i * 0.08f, i == run.Length - 1 ? 0.6f : 0.1f, Note(run[i]), Note(run[i]), Waveform.Square, 0.45f, 0.003f);
            // Sparkle over the held last note: semitones 27, 29, 31, then the same three again,
            // since i % 3 is taken before the doubling.
            for (int i = 0; i < 6; i++) Tone(b, 0.55f + i * 0.07f, 0.12f, Note(27 + i % 3 * 2), Note(27 + i % 3 * 2), Waveform.Sine, 0.25f, 0.002f);
            return Normalise(b, 0.7f);
        }

        /// <summary>
        /// Four notes falling by semitones, 0.3 s apart, each with a faint saw an octave below. The
        /// last starts at 0.9 s and lasts 0.6 s, filling the 1.5 s buffer exactly, so lengthening
        /// it would clip its fade.
        /// </summary>
        static float[] LevelFail()
        {
            var b = Buffer(1.5f);
            int[] notes = { -2, -3, -4, -5 };
            for (int i = 0; i < notes.Length; i++)
            {
                float f = Note(notes[i] - 12);
                bool last = i == notes.Length - 1;
                Tone(b, i * 0.3f, last ? 0.6f : 0.28f, f, last ? f * 0.92f : f, Waveform.Triangle, 0.7f, 0.02f, last ? 0.4f : 0.08f, last ? 0.02f : 0f);
                Tone(b, i * 0.3f, last ? 0.6f : 0.28f, f * 0.5f, f * 0.5f, Waveform.Saw, 0.15f, 0.02f, 0.1f);
            }
            return Normalise(b, 0.65f);
        }

        static float[] Crash(float duration)
        {
            var b = Buffer(duration);
            Noise(b, 0f, duration, 0.8f, 0.3f, 0.001f, duration * 0.95f, 3u);
            Tone(b, 0f, 0.2f, 140f, 50f, Waveform.Sine, 0.9f, 0.001f, 0.18f);
            // Four short bursts after the impact, each with its own seed so they don't repeat the
            // same noise.
            for (int i = 0; i < 4; i++) Noise(b, 0.05f + i * 0.07f, 0.06f, 0.4f, 0.1f, 0.001f, 0.05f, (uint)(11 + i));
            return Normalise(b, 0.75f);
        }

        /// <summary>
        /// Dull noise over a sine dropping from 110 to 35 Hz. Both scale with duration, so a
        /// shorter blast keeps the same shape.
        /// </summary>
        static float[] Boom(float duration)
        {
            var b = Buffer(duration);
            Noise(b, 0f, duration, 0.9f, 0.8f, 0.001f, duration * 0.9f, 5u);
            Tone(b, 0f, duration * 0.6f, 110f, 35f, Waveform.Sine, 1f, 0.001f, duration * 0.5f);
            return Normalise(b, 0.8f);
        }

        /// <summary>
        /// The one-shot form swells over 30% of its time and fades over the last 60%; rising adds a
        /// climbing saw and brighter noise. With loop set, rising has no effect.
        /// </summary>
        static float[] Whoosh(float duration, bool rising, bool loop = false)
        {
            var b = Buffer(duration);
            if (loop)
            {
                // Attack and release are only 1 ms, because a swell here would be heard as a pulse
                // on each repeat.
                Noise(b, 0f, duration, 0.6f, 0.75f, 0.001f, 0.001f, 9u);
                Tone(b, 0f, duration, 180f, 180f, Waveform.Saw, 0.2f, 0.001f, 0.001f, 0.02f);
                return SoftEnds(Normalise(b, 0.5f));
            }
            Noise(b, 0f, duration, 0.7f, rising ? 0.6f : 0.8f, duration * 0.3f, duration * 0.6f, 9u);
            if (rising) Tone(b, 0f, duration, 200f, 700f, Waveform.Saw, 0.15f, duration * 0.2f, duration * 0.5f);
            return Normalise(b, 0.6f);
        }

        /// <summary>
        /// The 0.5 ms attack, about 11 samples, gives the sharp onset; the tone falls from 900 to
        /// 300 Hz.
        /// </summary>
        static float[] Pop()
        {
            var b = Buffer(0.15f);
            Noise(b, 0f, 0.08f, 0.9f, 0.05f, 0.0005f, 0.07f, 13u);
            Tone(b, 0f, 0.1f, 900f, 300f, Waveform.Sine, 0.6f, 0.0005f, 0.09f);
            return Normalise(b, 0.7f);
        }

        /// <summary>
        /// Serves several names. The noise seed is fixed, so they sound identical, though each name
        /// caches its own clip.
        /// </summary>
        static float[] Thwack()
        {
            var b = Buffer(0.22f);
            Noise(b, 0f, 0.12f, 0.7f, 0.4f, 0.0005f, 0.1f, 17u);
            Tone(b, 0f, 0.16f, 220f, 90f, Waveform.Sine, 0.9f, 0.0005f, 0.14f);
            return Normalise(b, 0.75f);
        }

        /// <summary>
        /// Splits the duration evenly; each burst fills 70% of its slot, leaving a gap between
        /// bites. With 0.5 s and 4 bites, slots are 0.125 s and bursts 0.0875 s.
        /// </summary>
        static float[] Crunch(float duration, int bites)
        {
            var b = Buffer(duration);
            float step = duration / bites;
            for (int i = 0; i < bites; i++) Noise(b, i * step, step * 0.7f, 0.7f, 0.35f, 0.002f, step * 0.6f, (uint)(21 + i));
            return Normalise(b, 0.6f);
        }

        /// <summary>
        /// Two tones a fifth apart, both falling an octave. The 0.08 vibrato swings the pitch 8%
        /// either way, six times a second.
        /// </summary>
        static float[] Wobble(float duration)
        {
            var b = Buffer(duration);
            Tone(b, 0f, duration, 700f, 350f, Waveform.Triangle, 0.6f, 0.005f, duration * 0.5f, 0.08f);
            Tone(b, 0.05f, duration - 0.05f, 1050f, 525f, Waveform.Sine, 0.25f, 0.005f, duration * 0.5f, 0.08f);
            return Normalise(b, 0.6f);
        }

        static float[] Sparks()
        {
            var b = Buffer(1f);
            // Fourteen 30 ms ticks about 71 ms apart. The last ends near 0.96 s, so the loop joins
            // in silence.
            for (int i = 0; i < 14; i++)
                Noise(b, i / 14f, 0.03f, 0.6f, 0.02f, 0.0005f, 0.025f, (uint)(31 + i));
            return SoftEnds(Normalise(b, 0.45f));
        }

        /// <summary>A pedalling, humming loop: a low buzz with a beat, as long as whole beats.</summary>
        static float[] EngineLoop(float hz, float beatsPerSecond)
        {
            float duration = 1f;
            var b = Buffer(duration);
            int n = b.Length;
            double phase = 0;
            // Rounds to a whole number of beats per loop so the volume swing meets itself at the
            // join: 0.55 gives 2.2, rounded to 2, and 0.3 gives 1.2, rounded to 1.
            float beats = MathF.Round(beatsPerSecond * duration * 4f) / duration;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)SampleRate;
                // Over the one-second loop, hz must be a whole number for the phase to end where
                // it began, as 95 and 62 do.
                phase += hz / SampleRate;
                float p = (float)(phase - Math.Floor(phase));
                float tone = (2f * p - 1f) * 0.4f + MathF.Sin(p * MathF.Tau) * 0.6f;
                // Swings the volume between 0.3 and 1.
                float beat = 0.65f + 0.35f * MathF.Sin(t * MathF.Tau * beats);
                b[i] = tone * beat * 0.5f;
            }
            // The loop's length is whole cycles of the tone, so it joins cleanly.
            return SoftEnds(Normalise(b, 0.35f), 0.002f);
        }

        static float[] Theme()
        {
            const float e = 0.25f;
            int[] lead =
            {
                7, 10, 15, 10, 12, 10, 7, 3,
                5, 7, 8, 5, 7, 3, -2, R,
                7, 10, 15, 10, 12, 15, 17, 15,
                14, 10, 12, 14, 15, R, R, R,
            };
            // Sixteen notes at twice the lead's step, so both parts last 8 s. Changing one table's
            // length means changing the other.
            int[] bass = { -21, -14, -12, -17, -16, -21, -14, -14, -21, -14, -12, -17, -16, -14, -21, -21 };
            var b = Buffer(lead.Length * e);
            Notes(b, 0f, e, lead, Waveform.Triangle, 0.55f, 0.85f);
            Notes(b, 0f, e * 2f, bass, Waveform.Square, 0.22f, 0.8f);
            // A soft tick on each off-beat step.
            for (int i = 0; i < lead.Length; i++)
                if (i % 2 == 1) Noise(b, i * e, 0.04f, 0.08f, 0.05f, 0.001f, 0.035f, (uint)(41 + i));
            return SoftEnds(Normalise(b, 0.5f));
        }

        static float[] Bgm()
        {
            const float e = 0.22f;
            int[] lead =
            {
                -2, 2, 5, 2, 3, 7, 5, 2,
                0, 3, 7, 3, 5, 2, -2, R,
                -2, 2, 5, 10, 9, 5, 7, 3,
                0, 2, 3, 0, -2, R, -2, R,
            };
            int[] bass = { -26, -19, -21, -26, -24, -19, -26, -26, -26, -19, -21, -16, -24, -19, -26, -26 };
            var b = Buffer(lead.Length * e);
            Notes(b, 0f, e, lead, Waveform.Square, 0.3f, 0.7f);
            // Doubles the lead at the same pitch with a sine, rounding off the square.
            Notes(b, 0f, e, lead, Waveform.Sine, 0.2f, 0.7f);
            Notes(b, 0f, e * 2f, bass, Waveform.Triangle, 0.5f, 0.85f);
            // Drum pattern: each fourth step gets a louder, duller thump, other even steps a long
            // tick, odd steps a short one.
            for (int i = 0; i < lead.Length; i++)
                Noise(b, i * e, i % 2 == 0 ? 0.06f : 0.03f, i % 4 == 0 ? 0.2f : 0.07f, i % 4 == 0 ? 0.9f : 0.05f, 0.001f, 0.03f, (uint)(61 + i));
            return SoftEnds(Normalise(b, 0.5f));
        }

        static float[] Loading()
        {
            const float e = 0.3f;
            int[] notes = { 3, 7, 10, 7, 5, 8, 12, 8, 3, 7, 10, 15, 14, 10, 7, R };
            var b = Buffer(notes.Length * e);
            // A length of 1.2 steps lets each note overlap the next. The closing rest gives the
            // last note room to ring out before the loop restarts.
            Notes(b, 0f, e, notes, Waveform.Sine, 0.5f, 1.2f);
            return SoftEnds(Normalise(b, 0.4f));
        }
    }
}
