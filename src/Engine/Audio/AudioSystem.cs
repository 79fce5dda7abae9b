/*
 * Drives the registered audio sources and then the current device with the same unscaled frame
 * time. Sources decide when their clips end and the device keeps its voices in step, so both must
 * get the same dt. AudioDevice.Use calls Replay after the new device is open and has its listener
 * settings.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Engine.Audio
{
    /// <summary>Advances the playing sources and the device once a frame, on the real clock.</summary>
    internal static class AudioSystem
    {
        static readonly LiveList<AudioSource> _sources = new();

        internal static void Register(AudioSource s) => _sources.Add(s);
        internal static void Unregister(AudioSource s) => _sources.Remove(s);

        internal static void Reset()
        {
            _sources.Clear();
            AudioDevice.Current.StopAll();
            AudioListener.Reset();
        }

        internal static void Update()
        {
            float dt = Time.Time.unscaledDeltaTime;
            // A listener pause skips the sources, so their times stand still, but the device below
            // is still updated.
            if (!AudioListener.pause)
            {
                _sources.BeginPass();
                try
                {
                    int n = _sources.Count;
                    for (int i = 0; i < n; i++)
                    {
                        var s = _sources[i];
                        if (s == null || s.IsDestroyed) continue;
                        try { s.Advance(dt); }
                        catch (Exception ex) { Log.Exception(ex, "AudioSource " + s.name); }
                    }
                }
                finally { _sources.EndPass(); }
            }
            AudioDevice.Current.Update(dt);
        }

        /// <summary>A new device took over: every playing source starts its voices there.</summary>
        internal static void Replay()
        {
            // Goes through AudioSource.Replay, which stores the new device's handles over the old
            // ones.
            for (int i = 0; i < _sources.Count; i++) _sources[i]?.Replay();
        }
    }
}
