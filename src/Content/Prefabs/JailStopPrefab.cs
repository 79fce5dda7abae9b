using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.MiniGames.JailBreak;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The jail stop: the jail with its two guards at the first trigger; further on the
    /// villager with his money bag, the jump point where the chase ends, the fist bubbles of the
    /// fight and the coin. Distances are from the first trigger.
    /// </summary>
    public static class JailStopPrefab
    {
        public const int Punches = 5;
        public const int Lives = 2;
        public const float JailAt = 7f;
        /// <summary>Where the chase ends: far enough for the vehicle to get up to the chase speed.</summary>
        public const float JumpAt = 34f;
        /// <summary>Within arm's reach of the villain at the snatch.</summary>
        public const float FightSpot = 40.5f;
        public const float RobAt = 41.5f;
        public const float VillagerAt = 43.2f;
        public static readonly Vector2 ViewCentre = new(39f, 3.4f);
        public static readonly Vector2 CoinPoint = new(47f, 1.1f);
        /// <summary>From the first trigger to the coin: the stretch the stop takes up on the track.</summary>
        public const float Length = 50f;

        public static JailEscape Build(LevelLayout layout, float at)
        {
            var root = StopParts.Root("JailStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<JailEscape>();

            var start = new Vector2(JumpAt + 0.2f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = StopParts.Point(t, "TorvikStartingPoint", start);
            manager.torvikJumpPoint = StopParts.Point(t, "TorvikJumpPoint", new Vector2(FightSpot, HeroSkeleton.HipHeight));
            manager.targetViewCam = StopParts.Point(t, "TargetViewCam", ViewCentre);
            manager.CoinSpawnPoint = StopParts.Point(t, "CoinSpawnPoint", CoinPoint);
            manager.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            manager.blastSpawnPoint = StopParts.Point(t, "BlastSpawnPoint", new Vector2(JailAt + 0.8f, 1.9f));
            manager.blastprefab = Blast;
            manager.smokepoint = StopParts.Point(t, "SmokePoint", new Vector2(RobAt + 0.6f, 1f));
            manager.smokeprefab = SmokePuff;
            manager.robpoint = StopParts.Point(t, "RobPoint", new Vector2(RobAt, VillagerSkeleton.HipHeight));
            manager.Runpoint = StopParts.Point(t, "Runpoint", new Vector2(RobAt + 14f, VillagerSkeleton.HipHeight));

            Scenery.Place("Jail", FightArt.Jail(4.2f), new Vector2(JailAt, 0f), Scenery.TreeOrder + 10, t);
            VillagerSkeleton.Build("GuardLeft", t, new Vector2(JailAt - 3f, VillagerSkeleton.HipHeight), 6, FigureStyle.Guard);
            // The guards face each other across the door.
            StopParts.FaceLeft(VillagerSkeleton.Build("GuardRight", t, new Vector2(JailAt + 3f, VillagerSkeleton.HipHeight), 6, FigureStyle.Guard));

            // Out of sight in his cell until the blast; he faces the road he came in by.
            manager.villager2 = VillagerSkeleton.Build("Voskar", t, new Vector2(JailAt + 0.6f, VillagerSkeleton.HipHeight), 8, FigureStyle.Voskar);
            StopParts.FaceLeft(manager.villager2);
            manager.villager2.gameObject.SetActive(false);

            Scenery.Place("VillagerHut", ArtKit.Hut(Palette.Kelmora, 0, 3.4f), new Vector2(VillagerAt + 3f, 0f), Scenery.TreeOrder + 10, t);
            manager.villager1 = VillagerSkeleton.Build("Villager", t, new Vector2(VillagerAt, VillagerSkeleton.HipHeight), 8, FigureStyle.Villager2);
            StopParts.FaceLeft(manager.villager1);
            manager.moneyBag = Scenery.Place("MoneyBag", FightArt.MoneyBag(0.7f), new Vector2(VillagerAt - 0.5f, 0.02f), 10, t);
            // At the snatch the bag is between them, the villager still clutching it.
            var hand = Scenery.Place("VillagerHand", FightArt.ClutchingHand(0.3f), new Vector2(VillagerAt - 0.25f, 1.05f), 11, t);
            hand.transform.localScale = new Vector3(-1f, 1f, 1f);
            manager.villager1Hand = hand.AddComponent<SkeletonAnimation>();
            var tugged = Scenery.Place("SnatchedBag", FightArt.MoneyBag(0.7f), new Vector2(1.05f, -0.45f), 10, hand.transform);
            tugged.SetActive(false);
            manager.villagerHand = tugged;

            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 9);
            manager.torvikIdleAnim = new AnimationReference("idle");
            manager.torvikJumpAnim = new AnimationReference(HeroSkeleton.LeapToSpot);
            manager.torvikLandAnim = new AnimationReference(HeroSkeleton.Land);
            manager.torvikPunchIdlenim = new AnimationReference(HeroSkeleton.PunchIdle);
            manager.torvikPunchAnim = new AnimationReference(HeroSkeleton.Punch);
            manager.torvikWinAnim = new AnimationReference("win");
            manager.villager1SnatchAnim = new AnimationReference(VillagerSkeleton.Robbed);
            manager.villager1WinAnim = new AnimationReference(VillagerSkeleton.Win);
            manager.villager1SadAnim = new AnimationReference(VillagerSkeleton.Sad);
            manager.villager2ChinAnim = new AnimationReference(VillagerSkeleton.Grin);
            manager.villager2RunAnim = new AnimationReference(VillagerSkeleton.Run);
            manager.villager2IdleAnim = new AnimationReference(VillagerSkeleton.Idle);
            manager.villager2WinAnim = new AnimationReference(VillagerSkeleton.Win);
            manager.villager2SadAnim = new AnimationReference(VillagerSkeleton.Sad);

            var fight = RobberyStopPrefab.Fight(t, "JailFight", Punches, Lives);
            fight.onSuccess.AddSceneListener(manager.PuzzleSuccess);
            fight.onFailure.AddSceneListener(manager.PuzzleFailed);
            fight.Anim = manager;
            manager.quickTimeEventManager = fight;
            manager.canvas = fight.gameObject;
            fight.gameObject.SetActive(false);

            var jump = new GameObject("JumpPoint");
            jump.transform.SetParent(t, false);
            jump.transform.localPosition = new Vector3(JumpAt, 0f, 0f);
            var box = jump.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1f, 8f);
            box.offset = new Vector2(0f, 4f);
            var point = jump.AddComponent<JumpPoint>();
            point.jailEscape = manager;
            manager.jumpPoint = point;
            return manager;
        }

        /// <summary>The blast that breaks the jail open: a burst that pops and fades, over the window.</summary>
        public static readonly Prefab Blast = new("JailBlast", () =>
        {
            var go = new GameObject("JailBlast");
            var burst = Scenery.Place("Burst", WeaponArt.Burst(1.6f), Vector2.Zero, 20, go.transform);
            burst.AddComponent<BurstFade>();
            var smoke = Scenery.Place("Smoke", FightArt.Smoke(1.4f), new Vector2(0f, 0.2f), 19, go.transform);
            smoke.AddComponent<BurstFade>();
            return go;
        });

        /// <summary>The puff of dust as the villain grabs the bag.</summary>
        public static readonly Prefab SmokePuff = new("SnatchSmoke", () =>
        {
            var go = new GameObject("SnatchSmoke");
            var smoke = Scenery.Place("Smoke", FightArt.Smoke(0.8f), Vector2.Zero, 20, go.transform);
            smoke.AddComponent<BurstFade>();
            return go;
        });
    }
}
