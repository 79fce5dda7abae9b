/*
 * Builds the enemy rider's skeleton data on the first request and hands that same object to each
 * later caller, so a change made through one rider reaches them all.
 */
using TorvikRide.Engine.Animation;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>An enemy rider's four animations: waiting, riding, seeing stars and swinging (on the second track).</summary>
    public static class EnemySkeleton
    {
        /// <summary>
        /// Data registers its animations under these strings, and riders start them by the same
        /// ones.
        /// </summary>
        public const string Idle = "enemy_idle", Riding = "enemy_riding", Stunned = "enemy_stunned", Attack = "enemy_attack";

        static SkeletonData? _data;

        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = new SkeletonData("enemy_on_bike");
            d.AddBone("root", 0f, 0f);
            d.AddBone("head", 0f, RiderSkeleton.HeadHeight, "root");
            d.AddAnimation(Idle, 2f, loop: true);
            d.AddAnimation(Riding, 0.5f, loop: true);
            d.AddAnimation(Stunned, 1f, loop: true);
            d.AddAnimation(Attack, 0.6f);
            return _data = d;
        }
    }
}
