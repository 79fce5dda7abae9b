/*
 * Supplies the aunt's figure: Data adds three looping animations to the common figure bones, and
 * Build passes them to FigureSkeleton with her style, starting on Idle. The data is made on first
 * use and then shared by every figure built here.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The aunt by her hut: waiting, sad over the wreck, or clapping for joy.</summary>
    public static class MimsaSkeleton
    {
        public const string Idle = "mimsa_idle";
        public const string Sad = "mimsa_sad";
        public const string Happy = "mimsa_happy";
        /// <summary>
        /// Build does not add this to localPosition; a caller that wants the feet on the ground
        /// must allow for it.
        /// </summary>
        public const float HipHeight = 0.7f;

        static SkeletonData? _data;

        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = FigureSkeleton.Bones("mimsa");
            d.AddAnimation(Idle, 2.4f, loop: true)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 1.2f, new Vector2(0f, 0.02f))
                .AddBoneKey("chest", 2.4f, Vector2.Zero);
            // The head sinks and tilts from -18 to -24 degrees and returns; equal first and last
            // keys keep the loop from jumping.
            d.AddAnimation(Sad, 2f, loop: true)
                .AddBoneKey("head", 0f, new Vector2(0f, -0.04f), -18f)
                .AddBoneKey("head", 1f, new Vector2(0f, -0.06f), -24f)
                .AddBoneKey("head", 2f, new Vector2(0f, -0.04f), -18f);
            d.AddAnimation(Happy, 1f, loop: true)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.5f, new Vector2(0f, 0.15f))
                .AddBoneKey("root", 1f, Vector2.Zero);
            return _data = d;
        }

        public static SkeletonAnimation Build(Transform parent, Vector2 localPosition, int sortingOrder) =>
            FigureSkeleton.Build("Mimsa", parent, localPosition, sortingOrder, Data(), FigureStyle.Mimsa, Idle);
    }
}
