using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The double-coins button says when it has done its work: once the coins were doubled it reads
    /// "Doubled!" (and, no longer pressable, is drawn spent), until the panel opens again.
    /// </summary>
    public sealed class DoubleCoinsLook : GameBehaviour
    {
        public const string Offer = "2x Coins";
        public const string Done = "Doubled!";

        public LevelCompleteManager? manager;
        public Text? label;

        protected override void LateUpdate()
        {
            if (manager == null || label == null) return;
            string want = manager.watchedAlready ? Done : Offer;
            if (!ReferenceEquals(label.text, want)) label.text = want;
        }
    }
}
