/*
 * Puts a skeleton and the view that draws it on one new object, so moving that object moves both.
 * Bones supplies a common set of bones for the data that Build takes; it makes new data on each
 * call and adds no animations, so figures can be given different ones without affecting each
 * other.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>A character on foot: a skeleton drawn as a cartoon figure in its own style.</summary>
    public static class FigureSkeleton
    {
        public static SkeletonAnimation Build(string name, Transform parent, Vector2 localPosition, int sortingOrder,
            SkeletonData data, FigureStyle style, string startingAnimation)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(localPosition, 0f);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = data;
            skeleton.startingAnimation = startingAnimation;
            skeleton.loop = true;
            var figure = go.AddComponent<FigureView>();
            figure.Style = style;
            figure.Skeleton = skeleton;
            figure.SortingOrder = sortingOrder;
            return skeleton;
        }

        /// <summary>The bones every figure has: root, hip, chest and head.</summary>
        public static SkeletonData Bones(string name)
        {
            var d = new SkeletonData(name);
            d.AddBone("root", 0f, 0f);
            d.AddBone("hip", 0f, 0f, "root");
            d.AddBone("chest", 0f, 0.45f, "hip");
            // Offsets are measured from the parent bone, so the head rests 0.45 + 0.5 = 0.95 above
            // the hip.
            d.AddBone("head", 0f, 0.5f, "chest");
            return d;
        }
    }
}
