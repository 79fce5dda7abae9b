/*
 * Stands in as the game's audio device and notes what is played, while an inner null device does
 * the voice handling. Creating a recorder installs it and disposing it installs a new null device,
 * so it belongs in a using. Calls other than Play are passed straight on.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Audio;

namespace TorvikRide.Game.Tests.Track
{
    /// <summary>A sound device that keeps the name of every clip started on it, for the length of a test.</summary>
    public sealed class SoundRecorder : IAudioDevice, IDisposable
    {
        readonly NullAudioDevice _inner = new();
        /// <summary>
        /// Holds names in the order of the Play calls, repeats included; stopping a clip removes
        /// nothing.
        /// </summary>
        public List<string> Played { get; } = new();
        readonly Dictionary<int, string> _voices = new();

        public SoundRecorder() => AudioDevice.Use(this);
        public void Dispose() => AudioDevice.Use(new NullAudioDevice());

        public bool IsOpen => _inner.IsOpen;
        public void Open() => _inner.Open();
        public void Close() => _inner.Close();

        public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
        {
            Played.Add(clip.name);
            int voice = _inner.Play(clip, volume, pitch, loop, startTime);
            // If the inner device gives out a voice number again, the new name replaces the old
            // one, so a voice answers for its latest clip.
            _voices[voice] = clip.name;
            return voice;
        }

        /// <summary>Whether a clip of that name is sounding right now, on any voice.</summary>
        public bool IsSounding(string name)
        {
            // Finished voices stay in the dictionary, so a matching name isn't enough: the inner
            // device must also report the voice as playing.
            foreach (var (voice, clip) in _voices)
                if (clip == name && _inner.IsPlaying(voice)) return true;
            return false;
        }

        public void Stop(int voice) => _inner.Stop(voice);
        public void Pause(int voice) => _inner.Pause(voice);
        public void Resume(int voice) => _inner.Resume(voice);
        public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);
        public void SetPitch(int voice, float pitch) => _inner.SetPitch(voice, pitch);
        public bool IsPlaying(int voice) => _inner.IsPlaying(voice);
        public void StopAll() => _inner.StopAll();
        public void SetListener(float volume, bool paused) => _inner.SetListener(volume, paused);
        public void Update(float deltaTime) => _inner.Update(deltaTime);
    }
}
