/*
 * Covers the two ways a magnet starts, the HUD button and the pickup on Level 1's track, and what
 * happens when a hidden HUD interrupts its pull or its refill. Ladoos placed at known distances
 * show the reach, since one that was pulled has moved or been collected while the others keep
 * their position. The default three-second pull and the five-second refill set the waits between
 * the steps.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Collectables;
using TorvikRide.Game.Managers;
using TorvikRide.Game.SpecialAttacks;
using Xunit;

namespace TorvikRide.Game.Tests.Abilities
{
    public class MagnetTests
    {
        const string Button = "MagnetButton";

        /// <summary>A long flat track with a ladoo 40 m and another 60 m ahead of the bike.</summary>
        static readonly LevelLayout TwoCoins = new("Level3", new[] { TrackSegment.Flat(400f) }, new[] { 20f, 200f }, start: 5f,
            objects: new[] { TrackObject.Coin(45f), TrackObject.Coin(65f) });

        /// <summary>
        /// Single throws unless exactly one ladoo lies within a metre of x, so this finds a ladoo
        /// only while it is still in its place.
        /// </summary>
        static Coin CoinAt(float x) => EngineObject.FindObjectsOfType<Coin>().Single(c => System.MathF.Abs(c.transform.position.X - x) < 1f);

        [Fact]
        public void TheMagnetPullsInTheLadoosWithinItsReachForItsDuration()
        {
            using var rig = new AbilityRig("Magnet", TwoCoins);
            var magnet = AbilityRig.Component<MagnetV2>();
            var far = CoinAt(65f);
            // Made only 20 m ahead of the bike and before the button is pressed, yet it must stay
            // put: the magnet's coins are gathered earlier, not at the press.
            var late = EngineObject.Instantiate(CollectablePrefabs.SmallCoin, new Vector3(25f, 1.2f, 0f)).GetComponent<Coin>()!;
            rig.Seconds(0.5f);
            // With the bike at 5, a reach of 50 takes in the ladoo at 45, which is 40 m away, and
            // leaves out the one at 65, which is 60 m away.
            Assert.Equal(50f, magnet.maxDistance);

            rig.Press(Button);
            Assert.True(rig.Vehicle.isMagnetOn);
            rig.Seconds(2.5f);

            Assert.Equal(1, rig.Level.Game.currentCoins);
            Assert.Equal(65f, far.transform.position.X, 3);
            // A ladoo that came after the magnet started is not among its coins.
            Assert.Equal(25f, late.transform.position.X, 3);
            Assert.Equal(1, rig.Analytics.Count("magnet_used"));
            Assert.Equal(1, KeyValueStore.GetInt(SavedKeys.MagnetUsageCount));

            // A second press while it pulls or refills is ignored.
            rig.Press(Button);
            rig.Seconds(1f);
            Assert.False(rig.Vehicle.isMagnetOn);
            rig.Press(Button);
            Assert.Equal(1, KeyValueStore.GetInt(SavedKeys.MagnetUsageCount));
            Assert.Equal(1, rig.Analytics.Count("magnet_used"));
        }

        [Fact]
        public void ARefillCutOffByTheHudStartsAgainWhenItShows()
        {
            using var rig = new AbilityRig("Magnet");
            var magnet = AbilityRig.Component<MagnetV2>();
            rig.Press(Button);
            // Three seconds of pull and one of refill, so the HUD is hidden during the refill.
            rig.Seconds(4f);
            Assert.False(magnet.isRecharged);

            rig.Level.Game.HideUi();
            rig.Seconds(0.5f);
            rig.Level.Game.ShowUi();
            // Long enough for a full five-second refill starting from empty.
            rig.Seconds(5.1f);
            Assert.True(magnet.isRecharged);
        }

        [Fact]
        public void AMagnetCutOffByTheHudLetsTheLadoosGoAndRefills()
        {
            using var rig = new AbilityRig("Magnet", TwoCoins);
            var magnet = AbilityRig.Component<MagnetV2>();
            rig.Press(Button);
            rig.Seconds(0.5f);

            rig.Level.Game.HideUi();
            rig.Seconds(0.5f);
            rig.Level.Game.ShowUi();
            // Only about half a second of the pull was used, but it must end when the HUD returns
            // and not carry on.
            rig.Frame();
            Assert.False(rig.Vehicle.isMagnetOn);
            Assert.True(CoinAt(65f).GetComponent<CoinMove>()!.magnetDeactivated);
            rig.Seconds(5.1f);
            Assert.True(magnet.isRecharged);
        }

        [Fact]
        public void TheMagnetOnLevel1sTrackStartsOnceWhenTheBikeTouchesIt()
        {
            // The booster is the chosen ability here, so the pickup has to work without the magnet
            // being selected.
            using var rig = new AbilityRig("Booster", Level1.Layout);
            var pickup = GameObject.Find("MagnetPickup")!;
            var vehicle = rig.Vehicle;
            Assert.Equal(1, pickup.transform.childCount);

            vehicle.transform.position = pickup.transform.position;
            rig.Frames(3);

            Assert.True(vehicle.isMagnetOn);
            Assert.Equal(1, rig.Analytics.Count("magnet_used"));
            Assert.False(pickup.GetComponent<CircleCollider2D>()!.enabled);
            Assert.Equal(0, pickup.transform.childCount);

            // Nine seconds outlast the pull and the refill, 3 + 5 = 8, so a magnet that is still
            // recharging cannot be what prevents a second start.
            rig.Seconds(9f);
            // Moves the bike off the pickup and back, to give it a fresh contact.
            vehicle.transform.position = pickup.transform.position + new Vector3(-5f, 0f, 0f);
            rig.Frames(3);
            vehicle.transform.position = pickup.transform.position;
            rig.Frames(3);
            Assert.Equal(1, rig.Analytics.Count("magnet_used"));
        }
    }
}
