namespace TorvikRide.Engine.Audio
{
    /// <summary>
    /// Where sounds are heard. Each playing clip of a source, and each one-shot, is a voice the
    /// engine starts and then steers by its handle. The engine's own model decides when clips
    /// end; the device only has to sound them.
    /// </summary>
    public interface IAudioDevice
    {
        bool IsOpen { get; }
        void Open();
        void Close();

        /// <summary>Starts a voice at a time into the clip; returns its handle (never 0).</summary>
        int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime);
        void Stop(int voice);
        void Pause(int voice);
        void Resume(int voice);
        void SetVolume(int voice, float volume);
        void SetPitch(int voice, float pitch);
        bool IsPlaying(int voice);
        void StopAll();

        /// <summary>The listener's master volume and pause, applied over every voice.</summary>
        void SetListener(float volume, bool paused);

        /// <summary>Once a frame, with the real seconds since the last.</summary>
        void Update(float deltaTime);
    }
}
