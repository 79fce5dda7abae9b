/*
 * Builds one hut-building stop and wires the MimsaHutManager that runs it. Everything hangs from a
 * root set at the track's height, so the positions are local to the stop and move with it. The
 * manager is given the hero's points, both houses, the effects, the two figures and their
 * animations. The tap sequence is made last and reports success or failure back to the manager.
 * The whole hut and the landing puff are built in advance and left inactive until needed.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.MiniGames.HutBuilding;
using TorvikRide.Game.QTE;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The hut stop at a point of the track: the aunt beside her wrecked hut, the stone step the
    /// hero leaps onto, the dust over the wreck, the whole hut that fades in on a win, and the
    /// hammer bubbles the player taps to build it.
    /// </summary>
    public static class HutStopPrefab
    {
        public const int Bubbles = 6;
        public static readonly Vector2 HutAt = new(8f, 0f);
        public static readonly Vector2 SpotAt = new(5.7f, 0f);
        public const float SpotHeight = 0.3f;
        public static readonly Vector2 ViewCentre = new(6.5f, 3.2f);
        public static readonly Vector2 CoinPoint = new(13f, 1.1f);

        public static MimsaHutManager Build(LevelLayout layout, float at, ThemePalette? theme = null)
        {
            // Without a theme the stop takes the Kelmora colours.
            var look = theme ?? ArtPalette.Kelmora;
            var root = StopParts.Root("HutStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<MimsaHutManager>();

            // Used for both the starting point and the hero's figure, so he is built standing
            // exactly on that point.
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = Scenery.Point(t, "TorvikStartingPoint", start);
            manager.torvikWalkPoint = Scenery.Point(t, "TorvikWalkPoint", new Vector2(3.2f, HeroSkeleton.HipHeight));
            // Figures are placed by the hip, so this is the step's top plus the hip height: 0.3 +
            // 0.72 = 1.02 above the root.
            manager.torvikJumpPoint = Scenery.Point(t, "TorvikJumpPoint", SpotAt + new Vector2(0f, SpotHeight + HeroSkeleton.HipHeight));
            StopParts.ViewAndCoins(manager, t, ViewCentre, CoinPoint);

            Scenery.Place("BuildingSpot", StopArt.BuildingSpot(1.4f, SpotHeight), SpotAt, Scenery.TreeOrder + 12, t);
            manager.destroyedHouse = Scenery.Place("DestroyedHouse", StopArt.Wreck(look, 3.6f), HutAt, Scenery.TreeOrder + 10, t);
            // Same place, size and draw order as the wreck, so one can take the other's place
            // without a shift.
            manager.house = Scenery.Place("House", ArtKit.Hut(look, 0, 3.6f), HutAt, Scenery.TreeOrder + 10, t);
            manager.house.SetActive(false);

            var dust = new GameObject("Dust");
            dust.transform.SetParent(t, false);
            dust.transform.localPosition = new Vector3(HutAt + new Vector2(0f, 0.6f), 0f);
            var ps = dust.AddComponent<ParticleSystem>();
            ps.sprite = ArtKit.Puff(Color.FromHex(0xD8CDB8), 1f);
            ps.startColor = Color.white.WithAlpha(0.9f);
            ps.startSize = 0.8f;
            ps.startSpeed = 0.5f;
            ps.startLifetime = 1.6f;
            // At 4 a second, each living 1.6 s, about 6 puffs are up at once, which stays under
            // the cap of 12.
            ps.emissionRate = 4f;
            ps.shapeRadius = 1.4f;
            ps.maxParticles = 12;
            // One above the houses and one below the step, so the dust covers the wreck but not
            // the step.
            ps.sortingOrder = Scenery.TreeOrder + 11;
            manager.smokes = new[] { ps };

            var puff = Scenery.Place("LandingPuff", ArtKit.Puff(Color.FromHex(0xE6DDCB), 1.1f), SpotAt + new Vector2(0f, SpotHeight + 0.15f), Scenery.TreeOrder + 13, t);
            puff.AddComponent<PuffGrow>();
            puff.SetActive(false);
            manager.smoke = puff;

            manager.mimsa = MimsaSkeleton.Build(t, new Vector2(10.6f, MimsaSkeleton.HipHeight), 8);
            // She stands at 10.6, to the right of the step, so she is turned towards the hero
            // coming from the left.
            StopParts.FaceLeft(manager.mimsa);
            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 9);

            // These names must match the ones HeroSkeleton.Data registers. Those written as plain
            // strings have no constant behind them, so a rename there has to be repeated here by
            // hand.
            manager.torvikBikeJumpFromAnim = new AnimationReference("jump_from_bike");
            manager.torvikBikeEmptyAnim = new AnimationReference("bike");
            manager.torvikIdleAnim = new AnimationReference("idle");
            manager.torvikJumpToAnim = new AnimationReference(HeroSkeleton.LeapToSpot);
            manager.torvikLandAnim = new AnimationReference(HeroSkeleton.Land);
            manager.torvikKickAnim = new AnimationReference(HeroSkeleton.Kick);
            manager.torvikWinAnim = new AnimationReference("win");
            manager.MimsaIdleAnim = new AnimationReference(MimsaSkeleton.Idle);
            manager.MimsaSadAnim = new AnimationReference(MimsaSkeleton.Sad);
            manager.MimsaHappyAnim = new AnimationReference(MimsaSkeleton.Happy);

            // The links run both ways: the manager holds the sequence, and the sequence's two
            // events carry the result back to it.
            var sequence = StopParts.TapSequence<QuickTimeEventManager>(t, "HutBuild", Bubbles, StopArt.Hammer(1f), 30);
            sequence.onSuccess.AddSceneListener(manager.PuzzleSuccess);
            sequence.onFailure.AddSceneListener(manager.PuzzleFailed);
            manager.quickTimeEventManager = sequence;
            return manager;
        }
    }
}
