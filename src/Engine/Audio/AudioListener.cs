using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Audio
{
    /// <summary>The ears of the game: a master volume and a pause that holds every sound where it is.</summary>
    public static class AudioListener
    {
        static float _volume = 1f;
        static bool _pause;

        public static float volume
        {
            get => _volume;
            set { _volume = Mathf.Clamp01(value); AudioDevice.Current.SetListener(_volume, _pause); }
        }

        public static bool pause
        {
            get => _pause;
            set { _pause = value; AudioDevice.Current.SetListener(_volume, _pause); }
        }

        internal static void Reset()
        {
            _volume = 1f;
            _pause = false;
            AudioDevice.Current.SetListener(_volume, _pause);
        }
    }
}
