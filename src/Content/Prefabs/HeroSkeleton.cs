using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// Torvik on foot: the animations the story stops play on him, each with its length, drawn as
    /// the standing cartoon figure (the figure poses itself from the animation's name and time).
    /// </summary>
    public static class HeroSkeleton
    {
        /// <summary>From the hip, where the figure stands, down to the soles of his shoes.</summary>
        public const float HipHeight = 0.72f;

        public static readonly string[] Animations =
            { "idle", "run", "sad_run", "win", "jump_from_bike", "bike", "jump_on_bike2", "thinking", "walk2",
              Kick, ShakeTree, LeapToSpot, Land, Loss, PunchIdle, Punch, Walk, SadWalk, Eat, Push };

        /// <summary>One kick at a tree or a wall; the fruit tree's shake begins as it lands.</summary>
        public const string Kick = "kick_anim";
        /// <summary>Both hands on the trunk, rocking it.</summary>
        public const string ShakeTree = "shake_tree";
        /// <summary>A leap onto a spot (the hut's building spot, the villain), as long as the leap itself.</summary>
        public const string LeapToSpot = "jump_to_spot";
        public const string Land = "land";
        /// <summary>Head hung when a puzzle is lost.</summary>
        public const string Loss = "loss";
        /// <summary>Fists up, facing a robber.</summary>
        public const string PunchIdle = "punch_idle";
        public const string Punch = "punch";

        /// <summary>An unhurried walk up to a contest and back from it.</summary>
        public const string Walk = "walk";
        /// <summary>The walk home after a lost contest, head hung.</summary>
        public const string SadWalk = "sad_walk";
        /// <summary>One ladoo, hand to mouth and chewed.</summary>
        public const string Eat = "eat_ladoo";
        /// <summary>Locked with the bully in the pit, shoving.</summary>
        public const string Push = "wrestle_push";

        static SkeletonData? _data;

        public static SkeletonData Data()
        {
            if (_data != null) return _data;
            var d = FigureSkeleton.Bones("torvik_on_foot");

            d.AddAnimation("idle", 2f, loop: true)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 1f, new Vector2(0f, 0.02f))
                .AddBoneKey("chest", 2f, Vector2.Zero);
            // Two strides a cycle.
            d.AddAnimation("run", 0.6f, loop: true)
                .AddBoneKey("hip", 0f, Vector2.Zero)
                .AddBoneKey("hip", 0.15f, new Vector2(0f, 0.05f))
                .AddBoneKey("hip", 0.3f, Vector2.Zero)
                .AddBoneKey("hip", 0.45f, new Vector2(0f, 0.05f))
                .AddBoneKey("hip", 0.6f, Vector2.Zero);
            // A slow trudge with the head hung.
            d.AddAnimation("sad_run", 0.9f, loop: true)
                .AddBoneKey("head", 0f, new Vector2(0f, -0.04f), -20f)
                .AddBoneKey("head", 0.45f, new Vector2(0f, -0.06f), -25f)
                .AddBoneKey("head", 0.9f, new Vector2(0f, -0.04f), -20f);
            // Arms up and two hops.
            d.AddAnimation("win", 1.2f)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.3f, new Vector2(0f, 0.3f))
                .AddBoneKey("root", 0.6f, Vector2.Zero)
                .AddBoneKey("root", 0.9f, new Vector2(0f, 0.3f))
                .AddBoneKey("root", 1.2f, Vector2.Zero);
            d.AddAnimation("jump_from_bike", 0.8f)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.4f, new Vector2(0.6f, 1f))
                .AddBoneKey("root", 0.8f, new Vector2(1.2f, 0f));
            d.AddAnimation("bike", 1f, loop: true);
            // Head cocked, rocking slowly while he works the puzzle out.
            d.AddAnimation("thinking", 2f, loop: true)
                .AddBoneKey("head", 0f, Vector2.Zero, 10f)
                .AddBoneKey("head", 1f, new Vector2(0f, 0.02f), 16f)
                .AddBoneKey("head", 2f, Vector2.Zero, 10f);
            // An unhurried walk: a smaller, slower bob than the run.
            d.AddAnimation("walk2", 0.8f, loop: true)
                .AddBoneKey("hip", 0f, Vector2.Zero)
                .AddBoneKey("hip", 0.2f, new Vector2(0f, 0.025f))
                .AddBoneKey("hip", 0.4f, Vector2.Zero)
                .AddBoneKey("hip", 0.6f, new Vector2(0f, 0.025f))
                .AddBoneKey("hip", 0.8f, Vector2.Zero);
            d.AddAnimation(Loss, 1.5f)
                .AddBoneKey("head", 0f, Vector2.Zero)
                .AddBoneKey("head", 0.6f, new Vector2(0f, -0.05f), -24f)
                .AddBoneKey("head", 1.5f, new Vector2(0f, -0.05f), -24f);
            d.AddAnimation(PunchIdle, 0.8f, loop: true)
                .AddBoneKey("hip", 0f, Vector2.Zero)
                .AddBoneKey("hip", 0.4f, new Vector2(0f, 0.02f))
                .AddBoneKey("hip", 0.8f, Vector2.Zero);
            // A quick jab: out and back in under half a second.
            d.AddAnimation(Punch, 0.4f)
                .AddBoneKey("chest", 0f, Vector2.Zero)
                .AddBoneKey("chest", 0.2f, new Vector2(0.06f, 0f))
                .AddBoneKey("chest", 0.4f, Vector2.Zero);
            d.AddAnimation("jump_on_bike2", 0.8f)
                .AddBoneKey("root", 0f, new Vector2(1.2f, 0f))
                .AddBoneKey("root", 0.4f, new Vector2(0.6f, 1f))
                .AddBoneKey("root", 0.8f, Vector2.Zero);
            d.AddAnimation(Kick, 0.5f)
                .AddBoneKey("root", 0f, Vector2.Zero)
                .AddBoneKey("root", 0.25f, new Vector2(0.05f, 0.04f))
                .AddBoneKey("root", 0.5f, Vector2.Zero);
            d.AddAnimation(ShakeTree, 0.4f, loop: true)
                .AddBoneKey("chest", 0f, new Vector2(-0.03f, 0f))
                .AddBoneKey("chest", 0.2f, new Vector2(0.03f, 0f))
                .AddBoneKey("chest", 0.4f, new Vector2(-0.03f, 0f));
            d.AddAnimation(LeapToSpot, 0.8f);
            d.AddAnimation(Walk, 0.9f, loop: true)
                .AddBoneKey("hip", 0f, Vector2.Zero)
                .AddBoneKey("hip", 0.225f, new Vector2(0f, 0.02f))
                .AddBoneKey("hip", 0.45f, Vector2.Zero)
                .AddBoneKey("hip", 0.675f, new Vector2(0f, 0.02f))
                .AddBoneKey("hip", 0.9f, Vector2.Zero);
            d.AddAnimation(SadWalk, 1.2f, loop: true)
                .AddBoneKey("head", 0f, new Vector2(0f, -0.05f), -24f)
                .AddBoneKey("head", 1.2f, new Vector2(0f, -0.05f), -24f);
            d.AddAnimation(Eat, 0.6f)
                .AddBoneKey("head", 0f, Vector2.Zero)
                .AddBoneKey("head", 0.3f, new Vector2(0f, -0.02f), -6f)
                .AddBoneKey("head", 0.6f, Vector2.Zero);
            d.AddAnimation(Push, 0.8f, loop: true)
                .AddBoneKey("hip", 0f, Vector2.Zero)
                .AddBoneKey("hip", 0.4f, new Vector2(0.02f, 0f))
                .AddBoneKey("hip", 0.8f, Vector2.Zero);
            // A short crouch as his feet meet the ground.
            d.AddAnimation(Land, 0.3f)
                .AddBoneKey("hip", 0f, new Vector2(0f, -0.08f))
                .AddBoneKey("hip", 0.3f, Vector2.Zero);
            return _data = d;
        }

        /// <summary>A standing hero under <paramref name="parent"/>, idling, drawn at the given order.</summary>
        public static SkeletonAnimation Build(string name, Transform parent, Vector2 localPosition, int sortingOrder) =>
            FigureSkeleton.Build(name, parent, localPosition, sortingOrder, Data(), FigureStyle.HeroStanding, "idle");
    }
}
