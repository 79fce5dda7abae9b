using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.MiniGames.VillagersRobbery
{
    /// <summary>Sets animations on the aunt and a villager from the scene's own events, and pins a follower to the aunt's brows.</summary>
    public class RobberyAnimationController : GameBehaviour
    {
        public SkeletonAnimation? mimsa;
        public SkeletonAnimation? villager;
        public BoneFollower? boneFollower;

        public void SetMimsaAnimation(string animationName, bool loop) => Set(mimsa, animationName, loop);

        public void SetVillagerAnimation(string animationName, bool loop) => Set(villager, animationName, loop);

        public void SetBoneFollowerTarget()
        {
            if (boneFollower == null || !mimsa.IsAlive()) return;
            boneFollower.skeletonAnimation = mimsa;
            boneFollower.SetBone("Eye brows");
        }

        static void Set(SkeletonAnimation? skeleton, string animationName, bool loop)
        {
            if (skeleton.IsAlive()) skeleton!.AnimationState.SetAnimation(0, animationName, loop);
        }
    }
}
