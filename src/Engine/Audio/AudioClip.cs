using System;

namespace TorvikRide.Engine.Audio
{
    /// <summary>
    /// A sound: its length in sample frames at a frequency, its channel count, and optionally
    /// its samples (interleaved, in [-1, 1]) for a device that plays them.
    /// </summary>
    public sealed class AudioClip
    {
        public string name { get; }
        /// <summary>Sample frames (one sample per channel each).</summary>
        public int samples { get; }
        public int frequency { get; }
        public int channels { get; }
        public float[]? data { get; }
        /// <summary>Seconds.</summary>
        public float length => (float)samples / frequency;

        AudioClip(string name, int samples, int channels, int frequency, float[]? data)
        {
            this.name = name ?? string.Empty;
            this.samples = samples;
            this.channels = channels;
            this.frequency = frequency;
            this.data = data;
        }

        public static AudioClip Create(string name, int samples, int channels, int frequency, float[]? data = null)
        {
            if (samples < 0) throw new ArgumentOutOfRangeException(nameof(samples));
            if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
            if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
            if (data != null && data.Length < (long)samples * channels)
                throw new ArgumentException("The clip's data is shorter than its samples × channels.", nameof(data));
            return new AudioClip(name, samples, channels, frequency, data);
        }

        public override string ToString() => name + " (AudioClip)";
    }
}
