using TorvikRide.Engine.Audio;

namespace TorvikRide.Game.Managers
{
    /// <summary>One entry of a sound table: the name callers pass and its clip.</summary>
    public sealed class Sound
    {
        public string name = string.Empty;
        public AudioClip? clip;

        public Sound() { }

        public Sound(string name, AudioClip? clip)
        {
            this.name = name;
            this.clip = clip;
        }
    }
}
