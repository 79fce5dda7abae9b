using System;

namespace TorvikRide.Content.Sounds
{
    /// <summary>
    /// A tiny synthesiser: tones with pitch slides and envelopes, filtered noise, and note runs,
    /// mixed into a mono buffer. Every sound of the game is made from these, once.
    /// </summary>
    public static class Synth
    {
        public const int SampleRate = 22050;

        public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];

        /// <summary>Note frequency by semitones from A4 (440 Hz).</summary>
        public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

        static float Osc(Waveform w, float phase)
        {
            float p = phase - MathF.Floor(phase);
            return w switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                // Softened edges keep the square from clicking.
                Waveform.Square => MathF.Tanh(MathF.Sin(p * MathF.Tau) * 6f) * 0.7f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                _ => (2f * p - 1f) * 0.6f,
            };
        }

        /// <summary>Attack, then an exponential-ish fall to silence over the rest of the duration.</summary>
        static float Envelope(float t, float duration, float attack, float release)
        {
            if (t < 0f || t >= duration) return 0f;
            if (t < attack) return t / attack;
            float tail = duration - t;
            return tail < release ? tail / release : 1f;
        }

        /// <summary>Adds a tone from <paramref name="start"/> seconds, sliding from f0 to f1.</summary>
        public static void Tone(float[] buf, float start, float duration, float f0, float f1, Waveform wave, float volume,
            float attack = 0.005f, float release = -1f, float vibrato = 0f)
        {
            if (release < 0f) release = duration * 0.7f;
            int i0 = (int)(start * SampleRate);
            int n = (int)(duration * SampleRate);
            double phase = 0;
            for (int k = 0; k < n && i0 + k < buf.Length; k++)
            {
                if (i0 + k < 0) continue;
                float t = k / (float)SampleRate;
                float f = f0 + (f1 - f0) * (t / duration);
                if (vibrato > 0f) f *= 1f + vibrato * MathF.Sin(t * MathF.Tau * 6f);
                phase += f / SampleRate;
                buf[i0 + k] += Osc(wave, (float)phase) * volume * Envelope(t, duration, attack, release);
            }
        }

        /// <summary>Adds noise, low-passed by <paramref name="smooth"/> (0 bright, towards 1 dull).</summary>
        public static void Noise(float[] buf, float start, float duration, float volume, float smooth = 0.5f,
            float attack = 0.002f, float release = -1f, uint seed = 1u)
        {
            if (release < 0f) release = duration * 0.8f;
            int i0 = (int)(start * SampleRate);
            int n = (int)(duration * SampleRate);
            uint x = seed * 2654435761u | 1u;
            float y = 0f;
            for (int k = 0; k < n && i0 + k < buf.Length; k++)
            {
                x ^= x << 13; x ^= x >> 17; x ^= x << 5;
                float white = (x >> 8) / 8388608f - 1f;
                y += (white - y) * (1f - smooth);
                float t = k / (float)SampleRate;
                if (i0 + k >= 0) buf[i0 + k] += y * volume * Envelope(t, duration, attack, release);
            }
        }

        /// <summary>A run of notes (semitones from A4; int.MinValue rests), each <paramref name="step"/> seconds apart.</summary>
        public static void Notes(float[] buf, float start, float step, int[] notes, Waveform wave, float volume, float length = 0.9f)
        {
            for (int i = 0; i < notes.Length; i++)
            {
                if (notes[i] == int.MinValue) continue;
                float f = Note(notes[i]);
                Tone(buf, start + i * step, step * length, f, f, wave, volume, 0.01f, step * length * 0.6f);
            }
        }

        /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
        public static float[] Normalise(float[] buf, float peak = 0.8f)
        {
            float max = 0f;
            for (int i = 0; i < buf.Length; i++) max = MathF.Max(max, MathF.Abs(buf[i]));
            if (max < 1e-6f) return buf;
            float g = peak / max;
            for (int i = 0; i < buf.Length; i++) buf[i] *= g;
            return buf;
        }

        /// <summary>Fades the first and last few milliseconds so a loop joins without a click.</summary>
        public static float[] SoftEnds(float[] buf, float seconds = 0.004f)
        {
            int n = Math.Min(buf.Length / 2, (int)(seconds * SampleRate));
            for (int i = 0; i < n; i++)
            {
                float g = i / (float)n;
                buf[i] *= g;
                buf[buf.Length - 1 - i] *= g;
            }
            return buf;
        }
    }
}
