using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Audio
{
    /// <summary>
    /// Plays a clip, and one-shots over it, on the audio device. Its time runs on the real
    /// clock × <see cref="pitch"/> (the game's time scale does not slow sounds); a clip ends,
    /// or comes round when looping, exactly at its length. One-shots share the source's
    /// volume, mute, pause and stop. <see cref="isPlaying"/> is true while the clip or any
    /// one-shot sounds and the source is not paused.
    /// </summary>
    public sealed class AudioSource : Behaviour
    {
        struct OneShot
        {
            public AudioClip Clip;
            public float Scale;
            public float Time;
            public int Voice;
        }

        readonly List<OneShot> _oneShots = new();
        AudioClip? _clip;
        bool _loop;
        float _volume = 1f;
        bool _mute;
        float _pitch = 1f;
        bool _playing;
        bool _paused;
        float _time;
        int _voice;

        public bool playOnAwake { get; set; } = true;

        /// <summary>Changing the clip stops the one that was playing (one-shots carry on).</summary>
        public AudioClip? clip
        {
            get => _clip;
            set
            {
                if (ReferenceEquals(_clip, value)) return;
                StopClip();
                _clip = value;
            }
        }

        public bool loop
        {
            get => _loop;
            set
            {
                if (_loop == value) return;
                _loop = value;
                if (_playing) Restart();
            }
        }

        public float volume
        {
            get => _volume;
            set { _volume = Mathf.Clamp01(value); PushVolumes(); }
        }

        public bool mute
        {
            get => _mute;
            set { _mute = value; PushVolumes(); }
        }

        public float pitch
        {
            get => _pitch;
            set
            {
                _pitch = value;
                var d = AudioDevice.Current;
                if (_voice != 0) d.SetPitch(_voice, value);
                for (int i = 0; i < _oneShots.Count; i++) d.SetPitch(_oneShots[i].Voice, value);
            }
        }

        /// <summary>Seconds into the clip; setting it while playing jumps there.</summary>
        public float time
        {
            get => _time;
            set
            {
                float length = _clip?.length ?? 0f;
                _time = Mathf.Clamp(value, 0f, length);
                if (_playing) Restart();
            }
        }

        public bool isPlaying => !_paused && (_playing || _oneShots.Count > 0);

        /// <summary>Plays the clip from its start.</summary>
        public void Play()
        {
            if (!CanPlay()) return;
            if (_clip == null) return;
            StopClip();
            _time = 0f;
            _playing = true;
            Unpause();
            _voice = AudioDevice.Current.Play(_clip, Effective(1f), _pitch, _loop, 0f);
        }

        /// <summary>Stops the clip and every one-shot; the time goes back to the start.</summary>
        public void Stop()
        {
            StopClip();
            var d = AudioDevice.Current;
            for (int i = 0; i < _oneShots.Count; i++) d.Stop(_oneShots[i].Voice);
            _oneShots.Clear();
            _paused = false;
        }

        public void Pause()
        {
            if (_paused) return;
            _paused = true;
            var d = AudioDevice.Current;
            if (_voice != 0) d.Pause(_voice);
            for (int i = 0; i < _oneShots.Count; i++) d.Pause(_oneShots[i].Voice);
        }

        public void UnPause() => Unpause();

        /// <summary>Plays a clip once over whatever plays, at the source's volume × the scale.</summary>
        public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
        {
            if (oneShot == null)
            {
                Log.Warning("PlayOneShot was called with a null AudioClip.");
                return;
            }
            if (!CanPlay()) return;
            int voice = AudioDevice.Current.Play(oneShot, Effective(volumeScale), _pitch, false, 0f);
            if (_paused) AudioDevice.Current.Pause(voice);
            _oneShots.Add(new OneShot { Clip = oneShot, Scale = volumeScale, Time = 0f, Voice = voice });
        }

        /// <summary>Moves the clip and one-shots on by real seconds (the audio system's frame step).</summary>
        internal void Advance(float dt)
        {
            if (_paused) return;
            float step = dt * MathF.Max(0f, _pitch);
            if (_playing && _clip != null)
            {
                _time += step;
                float length = _clip.length;
                if (_time >= length)
                {
                    if (_loop && length > 0f) _time %= length;
                    else StopClip();
                }
            }
            for (int i = _oneShots.Count - 1; i >= 0; i--)
            {
                var s = _oneShots[i];
                s.Time += step;
                if (s.Time >= s.Clip.length)
                {
                    AudioDevice.Current.Stop(s.Voice);
                    _oneShots.RemoveAt(i);
                }
                else _oneShots[i] = s;
            }
        }

        /// <summary>Starts the voices again on a new device, from where they are.</summary>
        internal void Replay()
        {
            var d = AudioDevice.Current;
            if (_playing && _clip != null)
            {
                _voice = d.Play(_clip, Effective(1f), _pitch, _loop, _time);
                if (_paused) d.Pause(_voice);
            }
            for (int i = 0; i < _oneShots.Count; i++)
            {
                var s = _oneShots[i];
                s.Voice = d.Play(s.Clip, Effective(s.Scale), _pitch, false, s.Time);
                if (_paused) d.Pause(s.Voice);
                _oneShots[i] = s;
            }
        }

        /// <summary>The device handle of the clip's voice (0 when not playing), for backends and tests.</summary>
        public int voice => _voice;

        bool CanPlay()
        {
            if (_live) return true;
            Log.Warning("Can not play a disabled audio source");
            return false;
        }

        float Effective(float scale) => _mute ? 0f : _volume * scale;

        void Unpause()
        {
            if (!_paused) return;
            _paused = false;
            var d = AudioDevice.Current;
            if (_voice != 0) d.Resume(_voice);
            for (int i = 0; i < _oneShots.Count; i++) d.Resume(_oneShots[i].Voice);
        }

        void StopClip()
        {
            if (_voice != 0) AudioDevice.Current.Stop(_voice);
            _voice = 0;
            _playing = false;
            _time = 0f;
        }

        void Restart()
        {
            if (_clip == null) return;
            var d = AudioDevice.Current;
            if (_voice != 0) d.Stop(_voice);
            _voice = d.Play(_clip, Effective(1f), _pitch, _loop, _time);
            if (_paused) d.Pause(_voice);
        }

        void PushVolumes()
        {
            var d = AudioDevice.Current;
            if (_voice != 0) d.SetVolume(_voice, Effective(1f));
            for (int i = 0; i < _oneShots.Count; i++) d.SetVolume(_oneShots[i].Voice, Effective(_oneShots[i].Scale));
        }

        internal override void EngineEnable()
        {
            AudioSystem.Register(this);
            if (playOnAwake && _clip != null) Play();
        }

        internal override void EngineDisable()
        {
            Stop();
            AudioSystem.Unregister(this);
        }
    }
}
