using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Managers
{
    /// <summary>The sound effects and the rider's sound loop; a repeat of the playing loop is ignored.</summary>
    public class AudioManager : GameBehaviour
    {
        public static AudioManager? Instance;
        public string? currentCharSound;
        public string? lastSfx;

        protected override void Awake()
        {
            if (Instance.IsAlive())
            {
                Destroy(gameObject);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        public void PlaySFX(string name) => lastSfx = name;

        public void PlayCharSounds(string name)
        {
            if (currentCharSound == name) return;
            currentCharSound = name;
        }

        public void StopChar() => currentCharSound = null;
    }
}
