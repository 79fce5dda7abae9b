using System.Numerics;
using TorvikRide.Engine.Animation;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The hero on the bike: the bones the head trigger follows, and the animations the ride and the story stops play.</summary>
    public static class RiderSkeleton
    {
        public const string HeadBone = "head";
        /// <summary>The head's centre above the seat for the art kit's figure of 1.5 m (0.42 of its height).</summary>
        public const float HeadHeight = 0.63f;

        public static SkeletonData Data()
        {
            var d = new SkeletonData("torvik_on_bike");
            d.AddBone("root", 0f, 0f);
            d.AddBone(HeadBone, 0f, HeadHeight, "root");

            d.AddAnimation("idle", 2f, loop: true);
            d.AddAnimation("Bike_riding", 0.5f, loop: true)
                .AddBoneKey(HeadBone, 0f, new Vector2(0.08f, -0.03f))
                .AddBoneKey(HeadBone, 0.5f, new Vector2(0.08f, -0.03f));
            d.AddAnimation("stun_animation", 1f, loop: true)
                .AddBoneKey(HeadBone, 0f, new Vector2(0f, -0.05f), 15f)
                .AddBoneKey(HeadBone, 0.5f, new Vector2(0f, -0.05f), -15f)
                .AddBoneKey(HeadBone, 1f, new Vector2(0f, -0.05f), 15f);
            d.AddAnimation("empty", 0.1f, loop: true);
            d.AddAnimation("jump_from_bike", 0.8f)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.4f, new Vector2(0.6f, 1f))
                .AddBoneKey("root", 0.8f, new Vector2(1.2f, -0.6f));
            d.AddAnimation("bike", 1f, loop: true);
            d.AddAnimation("jump_on_bike2", 0.8f)
                .AddBoneKey("root", 0f, new Vector2(1.2f, -0.6f))
                .AddBoneKey("root", 0.4f, new Vector2(0.6f, 1f))
                .AddBoneKey("root", 0.8f, Vector2.Zero);
            return d;
        }
    }
}
