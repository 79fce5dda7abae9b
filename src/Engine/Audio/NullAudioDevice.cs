/*
 * Simulates playback by keeping a list of voice records that Play adds to and Update moves on.
 * Callers hold only integer handles, which Find turns into list positions on each call, because
 * positions shift when voices are removed. A voice leaves the list when it is stopped, when it
 * runs out in Update, or when the whole list is cleared. Calls with a handle no longer in the list
 * do nothing, or report -1 or false.
 */
using System;
using System.Collections.Generic;

namespace TorvikRide.Engine.Audio
{
    /// <summary>
    /// A device without a sound card: every voice keeps its time, volume and playing state
    /// exactly as a real one would, advanced by the frame time. The default, and the tests' device.
    /// </summary>
    public sealed class NullAudioDevice : IAudioDevice
    {
        struct Voice
        {
            public int Id;
            public float Length;
            public float Time;
            public float Volume;
            public float Pitch;
            public bool Loop;
            public bool Paused;
        }

        readonly List<Voice> _voices = new();
        int _nextId;

        public bool IsOpen { get; private set; }
        /// <summary>
        /// Only recorded here; it is not multiplied into the voices' own volumes.
        /// </summary>
        public float MasterVolume { get; private set; } = 1f;
        public bool ListenerPaused { get; private set; }
        public int VoiceCount => _voices.Count;
        /// <summary>The handle of the voice started last.</summary>
        public int LastVoice { get; private set; }

        public void Open() => IsOpen = true;

        public void Close()
        {
            _voices.Clear();
            IsOpen = false;
        }

        public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
        {
            int id = ++_nextId;
            // Wraps before the counter can overflow: after int.MaxValue the next handle is 1. Zero
            // is never given out, since AudioSource uses it for "no voice".
            if (_nextId == int.MaxValue) _nextId = 0;
            _voices.Add(new Voice { Id = id, Length = clip.length, Time = startTime, Volume = volume, Pitch = pitch, Loop = loop });
            LastVoice = id;
            return id;
        }

        public void Stop(int voice)
        {
            int i = Find(voice);
            if (i >= 0) _voices.RemoveAt(i);
        }

        public void Pause(int voice) => Change(voice, static (ref Voice v, float _) => v.Paused = true, 0f);
        public void Resume(int voice) => Change(voice, static (ref Voice v, float _) => v.Paused = false, 0f);
        public void SetVolume(int voice, float volume) => Change(voice, static (ref Voice v, float x) => v.Volume = x, volume);
        public void SetPitch(int voice, float pitch) => Change(voice, static (ref Voice v, float x) => v.Pitch = x, pitch);

        public bool IsPlaying(int voice)
        {
            int i = Find(voice);
            return i >= 0 && !_voices[i].Paused && !ListenerPaused;
        }

        /// <summary>A voice's time into its clip, or -1 when it is not playing.</summary>
        public float GetTime(int voice)
        {
            int i = Find(voice);
            return i >= 0 ? _voices[i].Time : -1f;
        }

        /// <summary>A voice's own volume (before the listener's), or -1 when it is not playing.</summary>
        public float GetVolume(int voice)
        {
            int i = Find(voice);
            return i >= 0 ? _voices[i].Volume : -1f;
        }

        public void StopAll() => _voices.Clear();

        public void SetListener(float volume, bool paused)
        {
            MasterVolume = volume;
            ListenerPaused = paused;
        }

        public void Update(float deltaTime)
        {
            if (ListenerPaused) return;
            // The span views the list's own storage, so nothing may add or remove voices until the
            // loop is done.
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_voices);
            int write = 0;
            for (int i = 0; i < span.Length; i++)
            {
                var v = span[i];
                if (!v.Paused)
                {
                    // A negative pitch counts as 0: the voice stands still rather than running
                    // backwards.
                    v.Time += deltaTime * MathF.Max(0f, v.Pitch);
                    if (v.Time >= v.Length)
                    {
                        // Skipping the write below drops the voice. A zero-length loop is dropped
                        // too, which keeps the remainder below from dividing by zero.
                        if (!v.Loop || v.Length <= 0f) continue;
                        // Keeps the overshoot: a 2 s loop at 1.9 s stepped by 0.2 s goes on from
                        // 0.1 s.
                        v.Time %= v.Length;
                    }
                }
                // Survivors slide down over dropped voices in their old order; with the middle one
                // of three ended, write finishes at 2 and the last slot is cut off.
                span[write++] = v;
            }
            _voices.RemoveRange(write, _voices.Count - write);
        }

        delegate void Edit(ref Voice v, float value);

        void Change(int voice, Edit edit, float value)
        {
            int i = Find(voice);
            if (i < 0) return;
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_voices);
            // Voice is a struct, so the edit needs a reference into the list; changing a copy
            // would be lost.
            edit(ref span[i], value);
        }

        int Find(int voice)
        {
            for (int i = 0; i < _voices.Count; i++) if (_voices[i].Id == voice) return i;
            return -1;
        }
    }
}
