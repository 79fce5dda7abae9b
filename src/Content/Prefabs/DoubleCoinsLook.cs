using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The double-coins button says when it has done its work: once the coins were doubled it turns
    /// grey and reads "Doubled!", until the panel opens again.
    /// </summary>
    public sealed class DoubleCoinsLook : GameBehaviour
    {
        public const string Offer = "2x Coins";
        public const string Done = "Doubled!";

        public LevelCompleteManager? manager;
        public Text? label;
        public Image? face;
        public Sprite? offerFace;
        public Sprite? spentFace;

        protected override void LateUpdate()
        {
            if (manager == null || label == null) return;
            bool spent = manager.watchedAlready;
            string want = spent ? Done : Offer;
            if (!ReferenceEquals(label.text, want)) label.text = want;
            var sprite = spent ? spentFace : offerFace;
            if (face != null && sprite != null && !ReferenceEquals(face.sprite, sprite)) face.sprite = sprite;
        }
    }
}
