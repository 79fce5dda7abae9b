using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.Player
{
    /// <summary>A trigger pinned to the rider's head bone: the head touching the ground is a crash.</summary>
    public class SpineColliderSync : GameBehaviour
    {
        public SkeletonAnimation? skeletonAnimation;
        public string headBoneName = "head";
        public Bone? headBone;

        protected override void Start()
        {
            if (skeletonAnimation != null) headBone = skeletonAnimation.Skeleton.FindBone(headBoneName);
        }

        protected override void LateUpdate()
        {
            if (headBone == null || skeletonAnimation == null) return;
            transform.position = headBone.GetWorldPosition(skeletonAnimation.transform);
            transform.rotationZ = headBone.WorldRotationX;
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Ground")) return;
            var game = GameManager.Live;
            // Once the level is decided, either way, or its advert is on its way, a crash costs nothing.
            if (game == null || game.IsRunDecided) return;
            // During a story stop the hero has left the held bike, which may still tip onto its side.
            if (game.player.IsAlive() && game.player!.playerState == MovementState.MiniGame) return;
            Log.Info("Collided with ground");
            game.damagePlayer(100f);
        }
    }
}
