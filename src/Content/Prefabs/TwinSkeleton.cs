/*
 * Supplies the twins' skeleton with its three animations and builds figures from it. Data makes
 * the skeleton on first use and keeps it in a static field, so all twins share one set of bones
 * and animations and differ only in the style, place and order passed to Build, which starts them
 * in Idle.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The twin boys under the fruit tree: waiting, jumping for joy, or sad.</summary>
    public static class TwinSkeleton
    {
        public const string Idle = "idle";
        public const string Joy = "Joy2";
        public const string Sad = "Sad2 Idle";
        public const float HipHeight = 0.5f;

        static SkeletonData? _data;

        /// <summary>
        /// The field is set only after the last animation is added, so a half-made skeleton is
        /// never kept.
        /// </summary>
        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = FigureSkeleton.Bones("twin");
            d.AddAnimation(Idle, 1.8f, loop: true)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 0.9f, new Vector2(0f, 0.02f))
                .AddBoneKey("chest", 1.8f, Vector2.Zero);
            // The first and last keys are equal, so the hop repeats without a jerk.
            d.AddAnimation(Joy, 0.7f, loop: true)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.35f, new Vector2(0f, 0.3f))
                .AddBoneKey("root", 0.7f, Vector2.Zero);
            // Played once: he hangs his head and stays so.
            d.AddAnimation(Sad, 1.5f)
                .AddBoneKey("head", 0f, Vector2.Zero)
                .AddBoneKey("head", 0.6f, new Vector2(0f, -0.05f), -24f)
                .AddBoneKey("head", 1.5f, new Vector2(0f, -0.05f), -24f);
            return _data = d;
        }

        public static SkeletonAnimation Build(string name, Transform parent, Vector2 localPosition, int sortingOrder, FigureStyle style) =>
            FigureSkeleton.Build(name, parent, localPosition, sortingOrder, Data(), style, Idle);
    }
}
