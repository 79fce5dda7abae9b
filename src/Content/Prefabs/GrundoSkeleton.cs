/*
 * Defines the bully's animations and builds his figure from them. Build takes its skeleton from
 * Data, which fills it on the first call and keeps it in a static field, so all his figures share
 * one SkeletonData and a change to it reaches each of them. Bone keys are offsets from rest, with
 * an optional turn.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>Grundo the bully: sitting at his plate, gobbling ladoos, shoving in the pit, gloating or sulking.</summary>
    public static class GrundoSkeleton
    {
        /// <summary>
        /// Data registers the animations under these names, so pass one of them to Build as the
        /// starting animation.
        /// </summary>
        public const string Idle = "bully_idle";
        public const string Eat = "bully_eat";
        public const string Push = "bully_push";
        public const string Sad = "Sad";
        public const string Win = "Win";
        /// <summary>
        /// Build passes its position on unchanged, so a caller adds this to the ground's height to
        /// stand him on it.
        /// </summary>
        public const float HipHeight = 0.86f;

        static SkeletonData? _data;

        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = FigureSkeleton.Bones("grundo");
            // The first and last keys match, so the loop restarts without a jump.
            d.AddAnimation(Idle, 2f, loop: true)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 1f, new Vector2(0f, 0.025f))
                .AddBoneKey("chest", 2f, Vector2.Zero);
            d.AddAnimation(Eat, 0.6f)
                .AddBoneKey("head", 0f, Vector2.Zero)
                .AddBoneKey("head", 0.3f, new Vector2(0f, -0.02f), -6f)
                .AddBoneKey("head", 0.6f, Vector2.Zero);
            d.AddAnimation(Push, 0.8f, loop: true)
                .AddBoneKey("hip", 0f, Vector2.Zero)
                .AddBoneKey("hip", 0.4f, new Vector2(0.02f, 0f))
                .AddBoneKey("hip", 0.8f, Vector2.Zero);
            // The last two keys are equal: the head drops by 0.6 s and stays down until the end.
            d.AddAnimation(Sad, 1.5f)
                .AddBoneKey("head", 0f, Vector2.Zero)
                .AddBoneKey("head", 0.6f, new Vector2(0f, -0.05f), -24f)
                .AddBoneKey("head", 1.5f, new Vector2(0f, -0.05f), -24f);
            // Two hops, peaking at 0.3 s and 0.9 s; keying the root lifts the whole figure.
            d.AddAnimation(Win, 1.2f)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.3f, new Vector2(0f, 0.25f))
                .AddBoneKey("root", 0.6f, Vector2.Zero)
                .AddBoneKey("root", 0.9f, new Vector2(0f, 0.25f))
                .AddBoneKey("root", 1.2f, Vector2.Zero);
            return _data = d;
        }

        public static SkeletonAnimation Build(Transform parent, Vector2 localPosition, int sortingOrder, string startingAnimation) =>
            FigureSkeleton.Build("Grundo", parent, localPosition, sortingOrder, Data(), FigureStyle.Grundo, startingAnimation);
    }
}
