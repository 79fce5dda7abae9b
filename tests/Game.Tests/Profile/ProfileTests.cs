/*
 * Checks how the save manager reads a profile from the key-value store and which changes last
 * through a restart. The tests write raw keys or change a loaded manager, then call LoadFromDisk,
 * which drops unsaved data and builds a new manager over the same data folder. A test that writes
 * keys itself must save the store before that call. One that changes the manager runs a frame
 * first, so that the values can reach the file.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Profile
{
    public class ProfileTests
    {
        /// <summary>
        /// Starts the game again: what was not saved is lost, the store is read back from its file,
        /// and a profile is loaded from it.
        /// </summary>
        static SaveManager LoadFromDisk(TestHost host, int vehicles = 4)
        {
            KeyValueStore.Close();
            KeyValueStore.Open(host.DataDir);
            SaveManager save = null!;
            host.Build(() =>
            {
                var go = new GameObject("SaveManager");
                // The object stays inactive while the component is added, so the garage array has
                // its length before activation lets the manager load the profile into it.
                go.SetActive(false);
                save = go.AddComponent<SaveManager>();
                save.vehicleUnlocled = new bool[vehicles];
                go.SetActive(true);
            });
            return save;
        }

        [Fact]
        public void FreshInstallReadsTheDefaultProfile()
        {
            using var host = new TestHost();
            var save = LoadFromDisk(host);

            Assert.Equal(500, save.playerCoins);
            Assert.Equal((3, 2, 5), (save.magnetDuration, save.rewindDuration, save.boosterDuration));
            Assert.Equal(1.0f, save.rocketDuration);
            Assert.Equal("Magnet", save.abilityKey);
            Assert.Equal(new[] { true, false, false, false }, save.vehicleUnlocled);
            Assert.False(save.rewardVehicleUnlocked);
        }

        /// <summary>
        /// At index 0 a missing value and a stored 0 both give an owned vehicle, while at index 2
        /// they do not. A stored 2 counts as not owned even at index 0, so not just any nonzero
        /// value means owned.
        /// </summary>
        [Theory]
        // vehicle index, stored value (-1: nothing stored), owned
        [InlineData(0, -1, true)]
        [InlineData(0, 0, true)]
        [InlineData(0, 1, true)]
        [InlineData(0, 2, false)]
        [InlineData(2, -1, false)]
        [InlineData(2, 0, false)]
        [InlineData(2, 1, true)]
        [InlineData(2, 2, false)]
        public void NewPlayerOwnsTheFirstVehicleAndOthersOnlyWhenStoredAsOne(int index, int stored, bool owned)
        {
            using var host = new TestHost();
            // A row with -1 writes nothing, so the key stays absent, which is tested apart from a
            // stored 0.
            if (stored >= 0) KeyValueStore.SetInt(SavedKeys.VehicleUnlocked(index), stored);
            KeyValueStore.Save();
            var save = LoadFromDisk(host);
            Assert.Equal(owned, save.vehicleUnlocled[index]);
        }

        [Fact]
        public void EverySaveReachesTheDiskAtTheEndOfItsFrame()
        {
            using var host = new TestHost();
            var save = LoadFromDisk(host);
            save.playerCoins = 123;
            save.boosterDuration = 7;
            save.abilityKey = "Booster";
            save.SaveData();
            host.Frame();

            // The game is killed here: only what reached the file counts.
            var reread = LoadFromDisk(host);
            Assert.Equal(123, reread.playerCoins);
            Assert.Equal(7, reread.boosterDuration);
            Assert.Equal("Booster", reread.abilityKey);
        }

        [Fact]
        public void RewardVehicleStaysOwnedAfterARestart()
        {
            using var host = new TestHost();
            LoadFromDisk(host).UnlockRewardVehicle();
            host.Frame();

            var reread = LoadFromDisk(host);
            Assert.True(reread.vehicleUnlocled[3]);
            Assert.True(reread.rewardVehicleUnlocked);
            Assert.Equal(1, KeyValueStore.GetInt(SavedKeys.RewardVehicleUnlocked));
        }

        [Fact]
        public void RewardVehicleInASmallGarageLogsAnErrorAndChangesNothing()
        {
            using var host = new TestHost();
            // The reward vehicle sits at index 3, so a garage of three slots (0 to 2) has no place
            // for it.
            var save = LoadFromDisk(host, vehicles: 3);

            save.UnlockRewardVehicle();

            Assert.False(save.rewardVehicleUnlocked);
            Assert.Equal(new[] { true, false, false }, save.vehicleUnlocled);
            // The key must be absent, not merely 0: a refused unlock writes nothing under it.
            Assert.False(KeyValueStore.HasKey(SavedKeys.RewardVehicleUnlocked));
            Assert.True(host.LogContains("Cannot unlock the reward vehicle"));
        }

        [Theory]
        [InlineData("Magnet", "Magnet")]
        [InlineData("Booster", "Booster")]
        [InlineData("Rewind", "Rewind")]
        [InlineData("Rocket", "Rocket")]
        [InlineData("booster", "Magnet")]
        [InlineData("1", "Magnet")]
        [InlineData("", "Magnet")]
        public void StoredAbilityIsTakenOnlyByItsExactName(string stored, string read)
        {
            using var host = new TestHost();
            KeyValueStore.SetString(SavedKeys.AbilityKey, stored);
            KeyValueStore.Save();
            var save = LoadFromDisk(host);
            Assert.Equal(read, save.abilityKey);
            // The message must appear exactly when the stored name was replaced: "booster" reads
            // as "Magnet" and is logged, "Rocket" reads as itself and is not.
            Assert.Equal(stored != read, host.LogContains("Unknown saved ability"));
        }
    }
}
