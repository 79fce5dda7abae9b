/*
 * Plays one looping rider animation at a time on track 0 of the skeleton. SetCharacterState maps a
 * state name to an animation reference and SetAnimation starts it, then records the reference's
 * own name in currentState. VehicleController compares that field with state names, so the names
 * must match or it asks for the animation again every frame.
 */
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Player
{
    /// <summary>The rider's looping animation, chosen by state name.</summary>
    public class SpineController : GameBehaviour
    {
        public SkeletonAnimation? skeletonAnimation;
        public AnimationReference? idle;
        public AnimationReference? move;
        public AnimationReference? riding;
        public AnimationReference? stun;
        public string currentState = "";
        public string? currentAnimation;

        protected override void Start()
        {
            // Set first so that currentState reads "idle" even when no idle reference is assigned.
            currentState = "idle";
            SetCharacterState("idle");
        }

        public void SetCharacterState(string state)
        {
            var reference = state switch
            {
                "idle" => idle,
                "empty" => move,
                "Bike_riding" => riding,
                "stun_animation" => stun,
                _ => null,
            };
            // An unknown state name or an unassigned reference leaves the running animation and
            // currentState as they are.
            if (reference != null) SetAnimation(reference, true, 1.0f);
        }

        public void SetAnimation(AnimationReference reference, bool loop, float timeScale)
        {
            if (reference.name == currentAnimation) return;
            var entry = skeletonAnimation?.AnimationState.SetAnimation(0, reference.name, loop);
            if (entry != null) entry.TimeScale = timeScale;
            currentState = reference.name;
        }
    }
}
