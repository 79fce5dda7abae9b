using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>
    /// Spins a body a little in every frame's update while its rider gets back on, after the
    /// physics step and before the stop's steps run, so the release finds the body turning.
    /// </summary>
    public sealed class DriftMaker : GameBehaviour
    {
        public Rigidbody2D? body;
        public SkeletonAnimation? rider;
        public float spin = 5f;

        protected override void Update()
        {
            if (body != null && rider != null && rider.AnimationName == "jump_on_bike2") body.angularVelocity = spin;
        }
    }
}
