/*
 * Supplies the monkey's figure: Data adds five looping animations to the common figure bones, and
 * Build passes them to FigureSkeleton with his style, starting on IdleWithBasket. The data is made
 * on first use and shared by later figures, so a change to it reaches them all.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The monkey companion: standing with his basket, walking, cheering or sulking.</summary>
    public static class PelmoSkeleton
    {
        /// <summary>
        /// The uneven capitals are part of the key: the animation is registered under exactly this
        /// string, so use the constant.
        /// </summary>
        public const string IdleWithBasket = "Idle WIth Basket";
        public const string Happy = "Happy ANimation";
        public const string Sad = "Pelmo Sad Idle";
        public const string Idle = "pelmo_idle";
        public const string Walk = "pelmo_walk";
        public const float HipHeight = 0.5f;

        static SkeletonData? _data;

        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = FigureSkeleton.Bones("pelmo");
            // Both idles get the same breathing motion under separate names, so either can be
            // asked for.
            foreach (var name in new[] { IdleWithBasket, Idle })
                d.AddAnimation(name, 1.6f, loop: true)
                    .AddBoneKey("chest", 0f, Vector2.Zero)
                    .AddBoneKey("chest", 0.8f, new Vector2(0f, 0.02f))
                    .AddBoneKey("chest", 1.6f, Vector2.Zero);
            // Two bobs in each half-second loop, peaking at 0.125 and 0.375, one for each step.
            d.AddAnimation(Walk, 0.5f, loop: true)
                .AddBoneKey("hip", 0f, Vector2.Zero)
                .AddBoneKey("hip", 0.125f, new Vector2(0f, 0.04f))
                .AddBoneKey("hip", 0.25f, Vector2.Zero)
                .AddBoneKey("hip", 0.375f, new Vector2(0f, 0.04f))
                .AddBoneKey("hip", 0.5f, Vector2.Zero);
            d.AddAnimation(Happy, 0.8f, loop: true)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.4f, new Vector2(0f, 0.25f))
                .AddBoneKey("root", 0.8f, Vector2.Zero);
            // Equal keys at both ends hold the head still, lowered and tilted by -20 degrees.
            d.AddAnimation(Sad, 2f, loop: true)
                .AddBoneKey("head", 0f, new Vector2(0f, -0.04f), -20f)
                .AddBoneKey("head", 2f, new Vector2(0f, -0.04f), -20f);
            // Stored only once every animation is in, so a failed build is not kept.
            return _data = d;
        }

        public static SkeletonAnimation Build(Transform parent, Vector2 localPosition, int sortingOrder) =>
            FigureSkeleton.Build("Pelmo", parent, localPosition, sortingOrder, Data(), FigureStyle.Pelmo, IdleWithBasket);
    }
}
