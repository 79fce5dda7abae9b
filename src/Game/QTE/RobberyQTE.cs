using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.JailBreak;
using TorvikRide.Game.MiniGames.VillagersRobbery;

namespace TorvikRide.Game.QTE
{
    /// <summary>The fight's tap sequence, for the robbery and the jail escape alike: every hit is a punch.</summary>
    public class RobberyQTE : QuickTimeEventManager
    {
        public const float PunchVolume = 0.4f;

        /// <summary>The jail escape whose hero punches, when this is its fight.</summary>
        public JailEscape? Anim;
        /// <summary>The robbery's cast, when this is its fight.</summary>
        public RobberyAnimationController1? Anim1;

        protected override void OnElementCompleted(bool success)
        {
            base.OnElementCompleted(success);
            if (!success) return;
            if (Anim.IsAlive()) Anim!.StartCoroutine(Anim.PunchAnimation());
            if (Anim1.IsAlive()) Anim1!.StartCoroutine(Anim1.PunchAnimation());
            // Over the channel rather than on it: the tap's "select" that follows at once would
            // otherwise replace the blow before it is heard.
            if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlayabilityOneShot("punch", PunchVolume);
        }
    }
}
