using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The hero on the bike: bones, the animations the ride and the story stops play, and the drawn figure.</summary>
    public static class RiderSkeleton
    {
        public const string HeadBone = "head";

        public static SkeletonData Data()
        {
            var d = new SkeletonData("torvik_on_bike");
            d.AddBone("root", 0f, 0f);
            d.AddBone("hip", -0.15f, 0.35f, "root");
            d.AddBone("chest", 0f, 0.45f, "hip");
            d.AddBone(HeadBone, 0.05f, 0.42f, "chest");
            d.AddBone("arm", 0.1f, 0.3f, "chest", -40f);
            d.AddBone("leg", 0.05f, -0.05f, "hip", -60f);

            d.AddAnimation("idle", 2f, loop: true)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 1f, new Vector2(0f, 0.03f))
                .AddBoneKey("chest", 2f, Vector2.Zero);
            // Leaning in and pedalling while riding.
            d.AddAnimation("Bike_riding", 0.5f, loop: true)
                .AddBoneKey("chest", 0f, new Vector2(0.08f, -0.04f), -12f)
                .AddBoneKey("leg", 0f, Vector2.Zero, 25f)
                .AddBoneKey("leg", 0.25f, Vector2.Zero, -25f)
                .AddBoneKey("leg", 0.5f, Vector2.Zero, 25f);
            // Head down and wobbling: the stars circle it.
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

        /// <summary>Round body parts that follow their bones, drawn over the bike.</summary>
        public static void AddFigure(GameObject rider, SkeletonAnimation skeleton)
        {
            Part(rider, skeleton, "leg", Sprite.RoundedRect("rider_leg", 0.16f, 0.5f, 0.08f, Palette.HeroDark, Palette.Outline, 0.02f, pivot: new Vector2(0.5f, 1f)), 3);
            Part(rider, skeleton, "chest", Sprite.RoundedRect("rider_chest", 0.42f, 0.55f, 0.16f, Palette.Hero, Palette.Outline, 0.03f, pivot: new Vector2(0.5f, 0.2f)), 4);
            Part(rider, skeleton, "arm", Sprite.RoundedRect("rider_arm", 0.13f, 0.42f, 0.065f, Palette.Hero, Palette.Outline, 0.02f, pivot: new Vector2(0.5f, 1f)), 6);
            var head = Part(rider, skeleton, HeadBone, Sprite.Composite("rider_head",
                SpriteLayer.Circle(new Vector2(0f, 0.15f), 0.2f, Palette.Skin, Palette.Outline, 0.03f),
                SpriteLayer.Ellipse(new Vector2(-0.02f, 0.3f), 0.42f, 0.16f, Palette.Hero, Palette.Outline, 0.025f),
                SpriteLayer.Circle(new Vector2(0.09f, 0.17f), 0.03f, Palette.Outline)), 5);
            head.name = "HeadPart";
        }

        static GameObject Part(GameObject rider, SkeletonAnimation skeleton, string bone, Sprite sprite, int order)
        {
            var go = new GameObject("Rider_" + bone);
            go.transform.SetParent(rider.transform, false);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = order;
            var follow = go.AddComponent<BoneFollower>();
            follow.skeletonAnimation = skeleton;
            follow.boneName = bone;
            return go;
        }
    }
}
