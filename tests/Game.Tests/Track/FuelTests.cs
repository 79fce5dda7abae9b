/*
 * Checks how the tank burns, refills, warns and ends a run when it is empty. The burn-rate and
 * instance tests use Tank, a bare host where forward can be held for any length of time; the
 * others open a full LevelFixture and reach the tank through FuelController.instance. Many set
 * _currentFuelAmount directly and step a few frames, leaving the tank to notice the new amount by
 * itself. An empty tank leads to an advert offer or a failed level, depending on the allowance,
 * the loaded advert and the vehicle's state.
 */
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Collectables;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Track
{
    public class FuelTests
    {
        /// <summary>A tank, a game manager and a vehicle without bodies, so forward can be held without riding anywhere.</summary>
        static (FuelController tank, VehicleController vehicle) Tank(TestHost host)
        {
            FuelController tank = null!;
            VehicleController vehicle = null!;
            host.Build(() =>
            {
                new GameObject("GameManager").AddComponent<GameManager>();
                vehicle = new GameObject("Vehicle").AddComponent<VehicleController>();
                tank = new GameObject("FuelController").AddComponent<FuelController>();
            });
            // One frame passes before the tank is used, giving the new components their first
            // update.
            host.Frame();
            return (tank, vehicle);
        }

        /// <summary>
        /// A full tank of 100 burns one unit per second of forward. After 99.5 seconds about 0.5 is
        /// left, and 0.6 seconds more takes it to zero or just past it.
        /// </summary>
        [Fact]
        public void HundredSecondsOfForwardAtTheDefaultsEmptiesTheTank()
        {
            using var host = new TestHost();
            var (tank, vehicle) = Tank(host);
            Assert.Equal(100f, tank._currentFuelAmount);

            vehicle.Move();
            host.Seconds(99.5f);
            Assert.InRange(tank._currentFuelAmount, 0.3f, 0.7f);
            Assert.NotEqual(MovementState.Ad, vehicle.playerState);

            host.Seconds(0.6f);
            // Fuel burns in steps, so the last one may carry the amount slightly below zero.
            Assert.True(tank._currentFuelAmount <= 0f);
            // Empty: the vehicle is held in the advert state.
            Assert.Equal(MovementState.Ad, vehicle.playerState);
        }

        [Fact]
        public void NothingBurnsWhileForwardIsNotHeld()
        {
            using var host = new TestHost();
            var (tank, vehicle) = Tank(host);
            // Five idle seconds, two of forward and five idle again burn 2 units, which leaves 98.
            host.Seconds(5f);
            vehicle.Move();
            host.Seconds(2f);
            vehicle.MoveRelease();
            host.Seconds(5f);
            Assert.Equal(98f, tank._currentFuelAmount, 1);
        }

        [Fact]
        public void TheInstanceReadsAsAbsentOnceItsObjectIsGone()
        {
            using (var host = new TestHost())
            {
                var (tank, _) = Tank(host);
                Assert.Same(tank, FuelController.instance);
                EngineObject.Destroy(tank.gameObject);
                host.Frame();
                Assert.Null(FuelController.instance);

                // The instance is set as soon as the component is added, without a frame in
                // between. This tank is left alive so that the world reset below has one to clear.
                var next = new GameObject("FuelController").AddComponent<FuelController>();
                Assert.Same(next, FuelController.instance);
            }
            // A world reset leaves no tank behind either.
            using var fresh = new TestHost();
            Assert.Null(FuelController.instance);
        }

        /// <summary>
        /// 50 + 40 gives 90, 80 + 40 is cut from 120 to 100, and -0.3 + 40 gives 39.7: a tank below
        /// zero is not lifted to zero first.
        /// </summary>
        [Theory]
        // tank before the can, tank after it (a can adds 40 to the clamped sum)
        [InlineData(50f, 90f)]
        [InlineData(80f, 100f)]
        [InlineData(-0.3f, 39.7f)]
        public void ACanTopsUpTheTankOnceWithItsSoundAndEvent(float before, float after)
        {
            using var sounds = new SoundRecorder();
            using var level = new LevelFixture();
            var tank = FuelController.instance!;
            tank._currentFuelAmount = before;
            var at = level.Vehicle.transform.position;
            var can = EngineObject.Instantiate(CollectablePrefabs.FuelCan, at + new Vector3(6f, 0f, 0f));
            level.Host.Frame();
            Assert.True(can.GetComponent<BoxCollider2D>()!.enabled);

            can.transform.position = at;
            level.Host.Frames(3);

            Assert.Equal(after, tank._currentFuelAmount, 3);
            // The collider must be off right after the pickup, while the object has until 0.3
            // seconds later to go; this keeps a second touch from adding another 40.
            Assert.False(can.GetComponent<BoxCollider2D>()!.enabled);
            Assert.Contains("collect", sounds.Played);
            Assert.True(level.Host.LogContains("Logged event: fuel_collected"));
            level.Host.Seconds(0.3f);
            Assert.False(can.IsAlive());
        }

        public enum EmptyCase { AllowanceUsed, AdvertLoaded, NoAdvertLoaded, AlreadyInAdvertState }

        /// <summary>
        /// The rows separate the cases by what they leave behind. A vehicle already in the Ad state
        /// gets no offer, no failure and no event. A used allowance logs the depletion and fails
        /// the level without the "Fuel is empty" line. With allowance left, the loaded advert
        /// decides between offer and failure.
        /// </summary>
        [Theory]
        // case, offer panel shown, level failed, "fuel_depleted" logged, "Fuel is empty" logged
        [InlineData(EmptyCase.AllowanceUsed, false, true, true, false)]
        [InlineData(EmptyCase.AdvertLoaded, true, false, true, true)]
        [InlineData(EmptyCase.NoAdvertLoaded, false, true, true, true)]
        [InlineData(EmptyCase.AlreadyInAdvertState, false, false, false, false)]
        public void AnEmptyTankOffersAnAdvertOrFailsTheLevel(EmptyCase when, bool panel, bool failed, bool depletedEvent, bool emptyLogged)
        {
            using var level = new LevelFixture(rewardedFill: when != EmptyCase.NoAdvertLoaded);
            var game = level.Game;
            var vehicle = level.Vehicle;
            var tank = FuelController.instance!;
            if (when == EmptyCase.AllowanceUsed) game.currentRewardedAdWatches = game.maxRewardedAdWatches;
            if (when == EmptyCase.AlreadyInAdvertState) vehicle.playerState = MovementState.Ad;

            tank._currentFuelAmount = 0f;
            level.Host.Frames(5);

            // The open panel and both flags must agree, or code reading a flag would be wrong
            // about whether an offer is open.
            Assert.Equal(panel, level.Levels.Adpanel!.activeSelf);
            Assert.Equal(panel, game.isFuelAdPanelActive);
            Assert.Equal(panel, tank.isAdtriggered);
            Assert.Equal(failed, game.isGameOver);
            Assert.Equal(MovementState.Ad, vehicle.playerState);
            Assert.Equal(depletedEvent ? 1 : 0, Log.Count("Logged event: fuel_depleted"));
            Assert.Equal(emptyLogged, level.Host.LogContains("Fuel is empty"));
        }

        [Fact]
        public void TheIconBlinksOnceBelowFortyPercentAndStopsWhenTheTankIsToppedUp()
        {
            using var level = new LevelFixture();
            var tank = FuelController.instance!;
            var icon = tank._FuelLogo!.transform;
            Assert.Null(tank._fuelLogoTween);

            // Taking 61 from a full tank of 100 leaves 39, just under the 40 percent mark.
            tank.DecreaseFuel(61f);
            var blink = tank._fuelLogoTween;
            Assert.NotNull(blink);
            Assert.True(blink!.IsPlaying());
            // Further refreshes below the mark keep the one blink going.
            tank.DecreaseFuel(5f);
            level.Host.Seconds(0.7f);
            tank.UpdateUI();
            // Finding the same tween object shows that a refresh does not stack a second blink on
            // the icon.
            Assert.Same(blink, tank._fuelLogoTween);
            Assert.True(blink.IsPlaying());

            // Filling must both stop the tween and put the scale back at once. The second scale
            // check, 0.3 seconds later, would catch a tween still writing to the icon.
            tank.FillFuel();
            Assert.False(blink.IsPlaying());
            Assert.Equal(tank._FuelLogoOriginalScale, icon.localScale);
            level.Host.Seconds(0.3f);
            Assert.Equal(tank._FuelLogoOriginalScale, icon.localScale);
        }

        /// <summary>
        /// The mark is an amount, not a share: 15 of 200 is only 7.5 percent yet gives no warning,
        /// while 9.9 of 20 is nearly half and does. Exactly 10 does not warn.
        /// </summary>
        [Theory]
        // tank size, fuel in it, whether the low-fuel warning shows: below 10 units, whatever the tank holds
        [InlineData(100f, 10.5f, false)]
        [InlineData(100f, 10f, false)]
        [InlineData(100f, 9.9f, true)]
        [InlineData(100f, 0.4f, true)]
        [InlineData(200f, 15f, false)]
        [InlineData(20f, 9.9f, true)]
        [InlineData(20f, 12f, false)]
        public void TheLowFuelWarningShowsBelowTenUnits(float tankSize, float fuel, bool shown)
        {
            using var level = new LevelFixture();
            var tank = FuelController.instance!;
            tank._maxFuelAmount = tankSize;
            tank._currentFuelAmount = fuel;
            level.Host.Frames(2);
            Assert.Equal(shown, tank.lowfuel!.activeSelf);

            // And it goes again once the tank is back above the mark.
            tank._currentFuelAmount = 50f;
            level.Host.Frames(2);
            Assert.False(tank.lowfuel.activeSelf);
        }

        [Fact]
        public void AfterTheFinishAnEmptyTankTriggersNothing()
        {
            using var level = new LevelFixture();
            var tank = FuelController.instance!;
            // Crossing the finish line sets this same flag. Forward is held as well, to show that
            // burning has stopped too: the amount stays at exactly zero.
            tank.gameOver = true;
            tank._currentFuelAmount = 0f;
            level.Vehicle.Move();
            level.Host.Seconds(1f);

            Assert.Equal(0f, tank._currentFuelAmount);
            Assert.False(level.Levels.Adpanel!.activeSelf);
            Assert.False(tank.isAdtriggered);
            Assert.False(tank.lowfuel!.activeSelf);
            Assert.NotEqual(MovementState.Ad, level.Vehicle.playerState);
            Assert.Equal(0, Log.Count("Logged event: fuel_depleted"));
            Assert.False(level.Game.isGameOver);
        }

        [Fact]
        public void EachEmptyTankOffersAnAdvertUntilTheAllowanceIsUsed()
        {
            using var level = new LevelFixture();
            var tank = FuelController.instance!;
            // Each round empties the tank, takes the offer and ends with 100 units and one more
            // watch counted, so the run's allowance of two is used up after the loop.
            for (int refill = 1; refill <= 2; refill++)
            {
                tank._currentFuelAmount = 0f;
                level.Host.Frames(3);
                Assert.True(level.Levels.Adpanel!.activeSelf);
                Assert.True(tank.isAdtriggered);
                level.Tap(level.Levels.AdWatchButton!);
                level.Host.Frames(3);
                Assert.Equal(100f, tank._currentFuelAmount);
                Assert.Equal(refill, level.Game.currentRewardedAdWatches);
                Assert.Equal(MovementState.Driving, level.Vehicle.playerState);
            }

            // The third empty tank finds both adverts of the run used: the level is lost without an offer.
            tank._currentFuelAmount = 0f;
            level.Host.Frames(3);
            Assert.False(level.Levels.Adpanel!.activeSelf);
            Assert.True(level.Game.isGameOver);
            // The third time only the depletion is logged, which makes three depletion events
            // against two "Fuel is empty" lines and two adverts shown.
            Assert.Equal(2, level.Ads.RewardedShown);
            Assert.Equal(3, Log.Count("Logged event: fuel_depleted"));
            Assert.Equal(2, Log.Count("Fuel is empty"));
        }

        [Fact]
        public void WatchingTheAdvertFillsTheTankAndCountsAgainstTheContinues()
        {
            using var level = new LevelFixture();
            var tank = FuelController.instance!;
            tank._currentFuelAmount = 0f;
            level.Host.Frames(3);
            level.Tap(level.Levels.AdWatchButton!);
            level.Host.Frames(3);

            // The scripted viewer watches to the end by default, so the reward comes without
            // further setup.
            Assert.Equal(1, level.Ads.RewardedShown);
            Assert.Equal(100f, tank._currentFuelAmount);
            Assert.Equal(MovementState.Driving, level.Vehicle.playerState);
            Assert.False(tank.isAdtriggered);
            Assert.False(level.Game.isFuelAdPanelActive);
            Assert.Equal(1, level.Game.currentRewardedAdWatches);
            Assert.True(level.Host.LogContains("Logged event: ad_watched_fuel"));
            // The death continue's own flag was never set: the rider stays where he is, unhealed.
            Assert.False(level.Host.LogContains("Logged event: ad_watched_continue"));
            Assert.False(level.Game.isGameOver);
        }
    }
}
