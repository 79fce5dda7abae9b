using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>The rewind button's side of the rewind: its saved length and the press that asks for it.</summary>
    public class RewindPowerUp : GameBehaviour
    {
        public Rewind? rewind;
        public float rewindTime = 5f;
        public float rewindCooldown = 5f;
        public GameObject? rewindButton;

        protected override void Awake() => rewindTime = SavedKeys.GetInt(SavedKeys.RewindPower);

        protected override void Start() => rewind = FindObjectOfType<Rewind>();

        public void ActivateRewind()
        {
            if (rewind != null && rewind.isRecharged) rewind.canRewind = true;
        }
    }
}
