/*
 * Assembles the robbery stop under one root placed on the track, and connects its three working
 * parts. HelpRobbery runs the stop, RobberyAnimationController1 holds the figures, points and
 * animations, and the RobberyQTE is the tapping fight whose outcome goes back to HelpRobbery.
 * Positions are offsets from the root, which stands at ground height, so moving the root moves the
 * whole scene. Build does all the wiring before it returns the manager.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames.VillagersRobbery;
using TorvikRide.Game.QTE;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The robbery stop at a point of the track: a robber in charcoal tugging at a villager's
    /// bag beside his hut, the hero's points, the fist bubbles of the fight, and the coin ahead.
    /// </summary>
    public static class RobberyStopPrefab
    {
        /// <summary>
        /// The number of fist bubbles in the fight's tap sequence, passed on by Build together with
        /// the lives.
        /// </summary>
        public const int Punches = 5;
        public const int Lives = 2;
        public static readonly Vector2 ViewCentre = new(3.5f, 3.2f);
        public static readonly Vector2 CoinPoint = new(11f, 1.1f);
        /// <summary>Within arm's reach of the robber, so the punches land.</summary>
        public const float FightSpot = 4f;
        /// <summary>
        /// Robber and villager stand 1.4 apart, and the hero's FightSpot is 1 short of the robber.
        /// The bag, the hand and the run point are worked out from these values, so they follow
        /// when a figure is moved.
        /// </summary>
        public const float RobberAt = 5f;
        public const float VillagerAt = 6.4f;

        public static HelpRobbery Build(LevelLayout layout, float at)
        {
            var root = StopParts.Root("RobberyStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<HelpRobbery>();
            var cast = root.AddComponent<RobberyAnimationController1>();
            // Manager and cast refer to each other, so both components must exist before either
            // link is set.
            manager.AnimController = cast;
            cast.helpRobbery = manager;

            // Used for both the starting point and the hero himself, so he begins exactly on that
            // point, with his hip at standing height.
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            cast.torvikStartingPoint = StopParts.Point(t, "TorvikStartingPoint", start);
            cast.torvikJumpPoint = StopParts.Point(t, "TorvikJumpPoint", new Vector2(FightSpot, HeroSkeleton.HipHeight));
            // At 5 + 12 = 17 from the stop, well past the villager at 6.4 and the coin at 11.
            cast.Runpoint = StopParts.Point(t, "Runpoint", new Vector2(RobberAt + 12f, VillagerSkeleton.HipHeight));
            cast.CoinSpawnPoint = StopParts.Point(t, "CoinSpawnPoint", CoinPoint);
            cast.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            manager.targetViewCam = StopParts.Point(t, "TargetViewCam", ViewCentre);

            Scenery.Place("VillagerHut", ArtKit.Hut(Palette.Kelmora, 1, 3.4f), new Vector2(9f, 0f), Scenery.TreeOrder + 10, t);
            cast.villager1 = VillagerSkeleton.Build("Villager", t, new Vector2(VillagerAt, VillagerSkeleton.HipHeight), 8, FigureStyle.Villager);
            StopParts.FaceLeft(cast.villager1);
            cast.villager2 = VillagerSkeleton.Build("Robber", t, new Vector2(RobberAt, VillagerSkeleton.HipHeight), 8, FigureStyle.Robber);
            StopParts.FaceLeft(cast.villager2);

            // The bag hangs between them, the villager's hand still on it.
            manager.bag = Scenery.Place("Bag", FightArt.MoneyBag(0.7f), new Vector2((RobberAt + VillagerAt) * 0.5f, 0.55f), 10, t);
            // Set 0.2 to the robber's side of the villager, at 6.2, and drawn at order 11 so it
            // lies over the bag at 10.
            var hand = Scenery.Place("VillagerHand", FightArt.ClutchingHand(0.3f), new Vector2(VillagerAt - 0.2f, 1.05f), 11, t);
            // A negative x scale mirrors the picture, turning the hand the other way.
            hand.transform.localScale = new Vector3(-1f, 1f, 1f);
            // The cast's field takes a SkeletonAnimation, so the hand's picture carries one; no
            // skeleton data is given to it here.
            cast.villager1Hand = hand.AddComponent<SkeletonAnimation>();

            cast.torvik = HeroSkeleton.Build("Torvik", t, start, 9);
            // These names must match animations in the figures' skeletons. Villager and robber
            // come from the same VillagerSkeleton, which is why they share the Win and Sad names.
            cast.torvikRunAnim = new AnimationReference("run");
            cast.torvikIdleAnim = new AnimationReference("idle");
            cast.torvikPunchIdlenim = new AnimationReference(HeroSkeleton.PunchIdle);
            cast.torvikPunchAnim = new AnimationReference(HeroSkeleton.Punch);
            cast.torvikWinAnim = new AnimationReference("win");
            cast.villager1WinAnim = new AnimationReference(VillagerSkeleton.Win);
            cast.villager1SadAnim = new AnimationReference(VillagerSkeleton.Sad);
            cast.villager2WinAnim = new AnimationReference(VillagerSkeleton.Win);
            cast.villager2SadAnim = new AnimationReference(VillagerSkeleton.Sad);

            var fight = Fight(t, "RobberyFight", Punches, Lives);
            // The fight reports its result only through these two events, so HelpRobbery learns of
            // a win or a loss here.
            fight.onSuccess.AddSceneListener(manager.PuzzleSuccess);
            fight.onFailure.AddSceneListener(manager.PuzzleFailed);
            fight.Anim1 = cast;
            manager.quickTimeEventManager = fight;
            return manager;
        }

        /// <summary>A fight's tap sequence: fist bubbles, each waiting long enough for a child to reach it.</summary>
        internal static RobberyQTE Fight(Transform stop, string name, int punches, int lives)
        {
            var fight = StopParts.TapSequence<RobberyQTE>(stop, name, punches, FightArt.Fist(1f), 30);
            fight.totalLives = lives;
            return fight;
        }
    }
}
