namespace TorvikRide.Engine.Audio
{
    /// <summary>The device sounds are played on: the null device until the desktop plugs its own in.</summary>
    public static class AudioDevice
    {
        static IAudioDevice _current = Opened(new NullAudioDevice());

        public static IAudioDevice Current => _current;

        /// <summary>Switches to another device; playing sources carry on there from where they are.</summary>
        public static void Use(IAudioDevice device)
        {
            if (ReferenceEquals(device, _current)) return;
            var old = _current;
            old.StopAll();
            old.Close();
            _current = Opened(device);
            _current.SetListener(AudioListener.volume, AudioListener.pause);
            AudioSystem.Replay();
        }

        static IAudioDevice Opened(IAudioDevice d)
        {
            if (!d.IsOpen) d.Open();
            return d;
        }
    }
}
