using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The grown-ups of the robbery and the jail: villagers, robbers and guards share one set of
    /// animations and differ by their clothes.
    /// </summary>
    public static class VillagerSkeleton
    {
        public const string Idle = "idle";
        public const string Run = "run";
        /// <summary>Arms up and hopping: a villager's joy, a robber's gloating.</summary>
        public const string Win = "win";
        public const string Sad = "sad";
        /// <summary>The villain's smug grin as he comes out of the rubble.</summary>
        public const string Grin = "chin_cheer";
        /// <summary>The villager wringing his hands as his bag goes.</summary>
        public const string Robbed = "robbed_sad";
        public const float HipHeight = 0.72f;

        static SkeletonData? _data;

        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = FigureSkeleton.Bones("villager");
            d.AddAnimation(Idle, 2f, loop: true)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 1f, new Vector2(0f, 0.02f))
                .AddBoneKey("chest", 2f, Vector2.Zero);
            d.AddAnimation(Run, 0.6f, loop: true);
            d.AddAnimation(Win, 0.8f, loop: true);
            d.AddAnimation(Sad, 2f, loop: true);
            d.AddAnimation(Grin, 1.2f);
            d.AddAnimation(Robbed, 1.2f, loop: true);
            return _data = d;
        }

        public static SkeletonAnimation Build(string name, Transform parent, Vector2 localPosition, int sortingOrder, FigureStyle style) =>
            FigureSkeleton.Build(name, parent, localPosition, sortingOrder, Data(), style, Idle);
    }
}
