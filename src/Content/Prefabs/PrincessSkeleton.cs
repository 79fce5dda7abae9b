/*
 * Supplies the princess's bone rig with its three looping animations, and puts a figure that plays
 * them into a scene. The rig is made on first use and then shared by the figures built from it, so
 * a change to its bones or keys reaches them all. A caller gets back the SkeletonAnimation,
 * already set to idle, and changes her mood through it by animation name.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>Princess Velbra by the maze: she waits, cheers with little hops, or hangs her head.</summary>
    public static class PrincessSkeleton
    {
        static SkeletonData? _data;

        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = new SkeletonData("velbra");
            d.AddBone("root", 0f, 0f);
            d.AddBone("hip", 0f, 0f, "root");
            d.AddBone("chest", 0f, 0.45f, "hip");
            d.AddBone("head", 0f, 0.5f, "chest");
            d.AddAnimation("Idle animation", 2f, loop: true)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 1f, new Vector2(0f, 0.02f))
                .AddBoneKey("chest", 2f, Vector2.Zero);
            // Moving the root lifts the whole figure: up 0.25 at 0.3 s and down again at 0.6 s,
            // where the last key equals the first so the loop has no jump.
            d.AddAnimation("Happy", 0.6f, loop: true)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.3f, new Vector2(0f, 0.25f))
                .AddBoneKey("root", 0.6f, Vector2.Zero);
            // The head stays lowered and tilted throughout, swaying between -20 and -25 degrees.
            d.AddAnimation("Sad_idle", 2f, loop: true)
                .AddBoneKey("head", 0f, new Vector2(0f, -0.05f), -20f)
                .AddBoneKey("head", 1f, new Vector2(0f, -0.07f), -25f)
                .AddBoneKey("head", 2f, new Vector2(0f, -0.05f), -20f);
            return _data = d;
        }

        public static SkeletonAnimation Build(string name, Transform parent, Vector2 localPosition, int sortingOrder)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(localPosition, 0f);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = Data();
            skeleton.startingAnimation = "Idle animation";
            skeleton.loop = true;
            var figure = go.AddComponent<FigureView>();
            figure.Style = FigureStyle.Princess;
            figure.Skeleton = skeleton;
            figure.SortingOrder = sortingOrder;
            return skeleton;
        }
    }
}
