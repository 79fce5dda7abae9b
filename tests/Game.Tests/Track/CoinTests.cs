/*
 * Checks coins and word letters: being picked up, flying to the player and paying out. Pickup
 * tests use a full LevelFixture and teleport the object onto the vehicle, then read the run's
 * coins, the stored total, the sounds or the log. Flight tests use a bare TestHost with a game
 * manager and a vehicle that stands still, and drive Coin and CoinMove directly. A new coin needs
 * a short while before it knows the player, so tests that depend on this wait 0.3 seconds first.
 */
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Collectables;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Track
{
    public class CoinTests
    {
        [Theory]
        // value, hidden, sound, analytics event, achievement reported
        [InlineData(1, false, "ladoo", "ladoos_collected", false)]
        [InlineData(5, false, "bigladoo", "big_ladoos_collected", false)]
        [InlineData(5, true, "bigladoo", "big_ladoos_collected", true)]
        public void ACoinTouchedByTheBubbleIsCountedStoredAndAnnounced(int value, bool hidden, string sound, string analytics, bool achievement)
        {
            using var sounds = new SoundRecorder();
            using var level = new LevelFixture();
            var game = level.Game;
            // The stored total need not start at zero, so the gain is checked against the amount
            // before the pickup. The later read falls back to 0 instead of the default, so it
            // relies on the total having been written.
            int stored = KeyValueStore.GetInt(SavedKeys.PlayerCoins, SavedKeys.PlayerCoinsDefault);
            var at = level.Vehicle.transform.position;
            // Spawned 20 units above the vehicle so that it is not picked up before it has found
            // the player.
            var coinObject = EngineObject.Instantiate(hidden ? CollectablePrefabs.HiddenCoin : value == 1 ? CollectablePrefabs.SmallCoin : CollectablePrefabs.BigCoin,
                at + new Vector3(0f, 20f, 0f));
            coinObject.GetComponent<Coin>()!.coinValue = value;
            level.Host.Seconds(0.3f);

            coinObject.transform.position = at;
            level.Host.Frames(3);

            Assert.False(coinObject.IsAlive());
            Assert.Equal(value, game.currentCoins);
            Assert.Equal(stored + value, KeyValueStore.GetInt(SavedKeys.PlayerCoins, 0));
            Assert.Contains(sound, sounds.Played);
            Assert.True(level.Host.LogContains("Logged event: " + analytics));
            string id = ServiceSettings.Current.achievement_collect_a_hidden_laddoo;
            var progress = AchievementManager.Instance.achievementProgress!;
            // A missing entry and one below 100 both count as not reported, so one expression
            // serves the rows with and without the achievement.
            Assert.Equal(achievement, progress.TryGetValue(id, out float p) && p >= 100f);
            Assert.Equal(achievement, level.Host.LogContains("Hidden ladoo collected"));
        }

        [Fact]
        public void ACoinTakenBeforeItKnowsThePlayerCountsNothing()
        {
            using var level = new LevelFixture();
            // Created right on the vehicle with no wait, the coin is touched before it has found
            // the player: it disappears and logs its event but adds nothing.
            var coinObject = EngineObject.Instantiate(CollectablePrefabs.SmallCoin, level.Vehicle.transform.position);
            level.Host.Frames(3);

            Assert.False(coinObject.IsAlive());
            Assert.Equal(0, level.Game.currentCoins);
            Assert.True(level.Host.LogContains("Logged event: ladoos_collected"));
        }

        public enum Pull { DetectorOnly, MagnetInRange, MagnetOutOfRange, CaughtThenMagnetEnds, NothingYet }

        /// <summary>
        /// The player stands 100 units away, so a magnet range of 150 reaches the coin and one of
        /// 50 does not. The magnet's 25.5 is one and a half times the detector's 17, and the 51 of
        /// a coin that was caught and then let go by the magnet is three times it.
        /// </summary>
        [Theory]
        // how the coin is pulled, its speed towards the player in units per second
        [InlineData(Pull.NothingYet, 0f)]
        [InlineData(Pull.DetectorOnly, 17f)]
        [InlineData(Pull.MagnetInRange, 25.5f)]
        [InlineData(Pull.MagnetOutOfRange, 0f)]
        [InlineData(Pull.CaughtThenMagnetEnds, 51f)]
        public void ACoinFliesToThePlayerAtTheSpeedOfWhatPullsIt(Pull pull, float speed)
        {
            using var host = new TestHost();
            Coin coin = null!;
            host.Build(() =>
            {
                new GameObject("GameManager").AddComponent<GameManager>();
                var player = new GameObject("Vehicle").AddComponent<VehicleController>();
                // The whole distance lies along X, so the change in X alone gives the speed. At 51
                // units per second the coin would need almost two seconds to arrive.
                player.transform.position = new Vector3(100f, 0f, 0f);
                coin = EngineObject.Instantiate(CollectablePrefabs.SmallCoin, Vector3.Zero).GetComponent<Coin>()!;
            });
            host.Seconds(0.3f);
            var move = coin.GetComponent<CoinMove>()!;

            switch (pull)
            {
                case Pull.DetectorOnly:
                    move.enabled = true;
                    move.canPickUp = true;
                    break;
                case Pull.MagnetInRange:
                    coin.EnableMovement(150f);
                    break;
                case Pull.MagnetOutOfRange:
                    coin.EnableMovement(50f);
                    break;
                case Pull.CaughtThenMagnetEnds:
                    coin.EnableMovement(150f);
                    // The magnet needs a frame to catch the coin; DisableMovement would stop one
                    // that was not caught.
                    host.Frame();
                    move.canPickUp = true;
                    coin.DisableMovement();
                    break;
            }
            // Taken after the switch, so the catching frame is left out of the average.
            float x0 = coin.transform.position.X, t0 = EngineTime.time;
            host.Frames(30);

            Assert.Equal(speed, (coin.transform.position.X - x0) / (EngineTime.time - t0), 1);
        }

        [Fact]
        public void WhenTheMagnetEndsOnlyTheCoinsItCaughtKeepFlying()
        {
            using var host = new TestHost();
            Coin near = null!, far = null!;
            host.Build(() =>
            {
                new GameObject("GameManager").AddComponent<GameManager>();
                new GameObject("Vehicle").AddComponent<VehicleController>().transform.position = new Vector3(10f, 0f, 0f);
                near = EngineObject.Instantiate(CollectablePrefabs.SmallCoin, new Vector3(0f, 0f, 0f)).GetComponent<Coin>()!;
                far = EngineObject.Instantiate(CollectablePrefabs.SmallCoin, new Vector3(-80f, 0f, 0f)).GetComponent<Coin>()!;
            });
            host.Seconds(0.3f);
            // The near coin is 10 units from the vehicle and the far one 90, on either side of the
            // magnet range of 50.
            near.EnableMovement(50f);
            far.EnableMovement(50f);
            // The detector had reached the far one, but the magnet never caught it.
            far.GetComponent<CoinMove>()!.canPickUp = true;
            host.Frame();

            near.DisableMovement();
            far.DisableMovement();

            Assert.True(near.GetComponent<CoinMove>()!.enabled);
            Assert.False(far.GetComponent<CoinMove>()!.enabled);
            float farX = far.transform.position.X;
            host.Frames(10);
            Assert.Equal(farX, far.transform.position.X);
        }

        [Theory]
        // letters of the level in reading order, the ones collected (by index, in collection order), bonus paid
        [InlineData("R,I,D,E", new[] { 3, 0, 2, 1 }, true)]
        [InlineData("R,I,D,E", new[] { 0, 1, 3 }, false)]
        [InlineData("RI,DE", new[] { 1, 0 }, true)]
        public void TheWordBonusIsPaidWhenTheCollectedLettersSpellTheWord(string letters, int[] collected, bool paid)
        {
            using var level = new LevelFixture();
            var manager = new GameObject("CollectableLetterManager").AddComponent<CollectableLetterManager>();
            manager.wordToCollect = "RIDE";
            var parts = letters.Split(',');
            manager.collectabeLetters = new CollectabeLetter[parts.Length];
            var at = level.Vehicle.transform.position;
            for (int i = 0; i < parts.Length; i++)
                manager.collectabeLetters[i] = CollectablePrefabs.Letter(parts[i], at + new Vector3(0f, 30f + 3f * i, 0f), manager);
            level.Host.Frame();

            foreach (int i in collected)
            {
                // One letter at a time is put on the vehicle and then parked 60 units up, so each
                // touch belongs to a single letter.
                manager.collectabeLetters[i].transform.position = at;
                level.Host.Frames(2);
                manager.collectabeLetters[i].transform.position = at + new Vector3(0f, 60f, 0f);
                level.Host.Frames(2);
            }

            Assert.Equal(paid ? 100 : 0, level.Game.currentCoins);
            Assert.Equal(paid, level.Host.LogContains("Word collected"));
            if (!paid) Assert.True(level.Host.LogContains("Word not collected :  RIE : RIDE"));
            // A collected letter is hidden, not destroyed: its components can still be reached.
            foreach (int i in collected) Assert.False(manager.collectabeLetters[i].GetComponent<Engine.Rendering.SpriteRenderer>()!.enabled);
        }
    }
}
