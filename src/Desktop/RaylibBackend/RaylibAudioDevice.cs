/*
 * Plays the engine's clips through Raylib: TryCreate starts the native device, Play uploads a clip
 * on first use and starts an alias of it, and the id it returns leads later calls to that voice
 * through Find. Update, called repeatedly, restarts looping voices that ran out and unloads
 * finished ones. A voice sounds only while neither its own pause nor the listener's is set.
 */
using System.Collections.Generic;
using Raylib_cs;
using TorvikRide.Engine.Audio;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Sounds through Raylib's audio device. Each clip is uploaded once; each voice is an alias of
    /// it, so one clip can sound several times at once. The engine's model decides when clips end;
    /// this device restarts looping voices and lets finished ones go.
    /// </summary>
    internal sealed class RaylibAudioDevice : IAudioDevice
    {
        struct Voice
        {
            public int Id;
            public Sound Sound;
            public bool Loop;
            /// <summary>
            /// The voice's own pause only; the listener's is kept in _listenerPaused, so lifting
            /// one does not lift the other.
            /// </summary>
            public bool Paused;
        }

        readonly Dictionary<AudioClip, Sound> _clips = new();
        readonly List<Voice> _voices = new();
        int _nextId;
        bool _listenerPaused;

        public bool IsOpen { get; private set; }

        /// <summary>Opens Raylib's device; false (and nothing open) when the machine has no sound.</summary>
        public static bool TryCreate(out RaylibAudioDevice? device)
        {
            bool ready = QuietStandardError.Run(() =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady();
            });
            if (!ready)
            {
                device = null;
                return false;
            }
            device = new RaylibAudioDevice();
            return true;
        }

        /// <summary>
        /// TryCreate has already started the native device, so this only raises the flag that Close
        /// checks before shutting it down.
        /// </summary>
        public void Open() => IsOpen = true;

        public void Close()
        {
            // Aliases play the sample data of the clip's sound, so they must go before the sounds
            // are unloaded.
            StopAll();
            foreach (var s in _clips.Values) Raylib.UnloadSound(s);
            _clips.Clear();
            if (IsOpen) Raylib.CloseAudioDevice();
            IsOpen = false;
        }

        /// <summary>
        /// Null when the clip has no samples; that answer is not cached, so a clip filled later can
        /// still be uploaded.
        /// </summary>
        unsafe Sound? Upload(AudioClip clip)
        {
            if (_clips.TryGetValue(clip, out var s)) return s;
            if (clip.data == null || clip.samples == 0) return null;
            // The pin need only last for the load, since Raylib copies the samples into its own
            // buffer.
            fixed (float* p = clip.data)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.samples,
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.channels,
                    Data = p,
                };
                s = Raylib.LoadSoundFromWave(wave);
            }
            _clips[clip] = s;
            return s;
        }

        public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
        {
            int id = ++_nextId;
            // Ids start at 1 and wrap before the increment could overflow: after int.MaxValue
            // comes 1 again.
            if (_nextId == int.MaxValue) _nextId = 0;
            var source = Upload(clip);
            // A clip without samples still gets a voice, which simply never sounds.
            if (source is not { } baseSound) return id;
            var alias = Raylib.LoadSoundAlias(baseSound);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch <= 0f ? 1f : pitch);
            Raylib.PlaySound(alias);
            // Started, then paused at once, so that lifting the listener's pause resumes it like
            // the others.
            if (_listenerPaused) Raylib.PauseSound(alias);
            _voices.Add(new Voice { Id = id, Sound = alias, Loop = loop });
            return id;
        }

        /// <summary>
        /// Gives -1 for a voice that was stopped, has finished or never had samples; callers then
        /// do nothing.
        /// </summary>
        int Find(int voice)
        {
            for (int i = 0; i < _voices.Count; i++) if (_voices[i].Id == voice) return i;
            return -1;
        }

        public void Stop(int voice)
        {
            int i = Find(voice);
            if (i < 0) return;
            Raylib.StopSound(_voices[i].Sound);
            Raylib.UnloadSoundAlias(_voices[i].Sound);
            _voices.RemoveAt(i);
        }

        public void Pause(int voice)
        {
            int i = Find(voice);
            if (i < 0) return;
            var v = _voices[i];
            v.Paused = true;
            // Voice is a struct, so the changed copy has to be written back.
            _voices[i] = v;
            Raylib.PauseSound(v.Sound);
        }

        public void Resume(int voice)
        {
            int i = Find(voice);
            if (i < 0) return;
            var v = _voices[i];
            v.Paused = false;
            _voices[i] = v;
            // Under a listener pause only the flag is cleared; SetListener resumes the sound
            // later.
            if (!_listenerPaused) Raylib.ResumeSound(v.Sound);
        }

        public void SetVolume(int voice, float volume)
        {
            int i = Find(voice);
            if (i >= 0) Raylib.SetSoundVolume(_voices[i].Sound, volume);
        }

        public void SetPitch(int voice, float pitch)
        {
            int i = Find(voice);
            if (i >= 0) Raylib.SetSoundPitch(_voices[i].Sound, pitch <= 0f ? 1f : pitch);
        }

        public bool IsPlaying(int voice)
        {
            int i = Find(voice);
            // Answers from the list, not from Raylib: a voice that ran out still counts until
            // Update removes it.
            return i >= 0 && !_voices[i].Paused && !_listenerPaused;
        }

        public void StopAll()
        {
            for (int i = 0; i < _voices.Count; i++)
            {
                Raylib.StopSound(_voices[i].Sound);
                Raylib.UnloadSoundAlias(_voices[i].Sound);
            }
            _voices.Clear();
        }

        public void SetListener(float volume, bool paused)
        {
            Raylib.SetMasterVolume(volume);
            if (paused == _listenerPaused) return;
            _listenerPaused = paused;
            for (int i = 0; i < _voices.Count; i++)
            {
                // A voice paused on its own stays paused when the listener resumes.
                if (_voices[i].Paused) continue;
                if (paused) Raylib.PauseSound(_voices[i].Sound);
                else Raylib.ResumeSound(_voices[i].Sound);
            }
        }

        public void Update(float deltaTime)
        {
            // Raylib reports paused sounds as not playing, so going on would restart or unload
            // voices that are merely held.
            if (_listenerPaused) return;
            // Backwards, because RemoveAt shifts later entries down.
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
                if (v.Loop) { Raylib.PlaySound(v.Sound); continue; }
                Raylib.UnloadSoundAlias(v.Sound);
                _voices.RemoveAt(i);
            }
        }
    }
}
