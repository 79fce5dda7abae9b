/*
 * Tests what saved settings read as before anything is stored, and how moments in time are turned
 * into text and back. The default tests open a TestHost for an empty store and read through
 * SavedKeys, which supplies the fallback for each key. The serial tests need no host: they pass a
 * time zone explicitly and check that ticks and kind survive, and how the kind is packed into the
 * integer.
 */
using System;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Managers
{
    public class SavedKeysTests
    {
        [Theory]
        [InlineData("PlayerCoins", 500)]
        [InlineData("UnlockedLevels", 1)]
        [InlineData("MagnetPower", 3)]
        [InlineData("RewindPower", 2)]
        [InlineData("BoosterPower", 5)]
        [InlineData("MaxEnergyBars", 10)]
        [InlineData("EnergyBars", 10)]
        [InlineData("GraphicsLevel", 1)]
        [InlineData("VehicleUnlocked0", 0)]
        [InlineData("RewardsCollected6", 0)]
        [InlineData("IsMusicMuted", 0)]
        [InlineData("MagnetUsageCount", 0)]
        [InlineData("CollectedRockets", 0)]
        [InlineData("TotalSpecialAttacks", 0)]
        public void FreshStoreReadsTheIntDefaults(string key, int expected)
        {
            // Not used by name, but it must be open while the key is read, as it provides the
            // fresh store.
            using var host = new TestHost();
            Assert.Equal(expected, SavedKeys.GetInt(key));
        }

        [Theory]
        [InlineData("AbilityKey", "Magnet")]
        [InlineData("SelectedVehicle", "bike")]
        [InlineData("LastRefillTime", "")]
        [InlineData("Music", "On")]
        [InlineData("Sound", "On")]
        public void FreshStoreReadsTheTextDefaults(string key, string expected)
        {
            using var host = new TestHost();
            Assert.Equal(expected, SavedKeys.GetString(key));
        }

        [Fact]
        public void FreshStoreReadsTheRocketDurationAndBarsFollowTheirMaximum()
        {
            using var host = new TestHost();
            Assert.Equal(1.0f, SavedKeys.GetFloat(SavedKeys.RocketPower));
            // The bars themselves are still not stored. Their default follows the stored maximum,
            // so it reads 12 here and 10 in an empty store.
            KeyValueStore.SetInt(SavedKeys.MaxEnergyBars, 12);
            Assert.Equal(12, SavedKeys.GetInt(SavedKeys.EnergyBars));
        }

        /// <summary>
        /// Fixed offsets without daylight saving keep the results independent of the zone of the
        /// machine that runs the tests.
        /// </summary>
        static readonly TimeZoneInfo Plus5 = TimeZoneInfo.CreateCustomTimeZone("Test+5", TimeSpan.FromHours(5), "Test+5", "Test+5");
        static readonly TimeZoneInfo Minus8 = TimeZoneInfo.CreateCustomTimeZone("Test-8", TimeSpan.FromHours(-8), "Test-8", "Test-8");

        /// <summary>
        /// The offset matters to local times, which are converted to UTC and back; one zone on
        /// either side of UTC covers both directions.
        /// </summary>
        [Theory]
        [InlineData(DateTimeKind.Utc, 0)]
        [InlineData(DateTimeKind.Unspecified, 0)]
        [InlineData(DateTimeKind.Local, 5)]
        [InlineData(DateTimeKind.Local, -8)]
        public void SerialFormRoundTripsTheMomentAndKind(DateTimeKind kind, int zoneHours)
        {
            var zone = zoneHours >= 0 ? Plus5 : Minus8;
            // The added ticks are about 0.536 seconds, so a form that kept only whole seconds
            // would fail the comparison.
            var moment = new DateTime(2026, 3, 14, 15, 9, 26, kind).AddTicks(5358979);

            string text = SavedKeys.ToSerialText(moment, zone);
            var back = SavedKeys.FromSerialText(text, zone);

            Assert.Equal(moment.Ticks, back.Ticks);
            // Checked on its own because equality of DateTime values ignores the kind.
            Assert.Equal(kind, back.Kind);
        }

        [Fact]
        public void SerialFormKeepsLocalTimesInUtcWithANegativeInteger()
        {
            var local = new DateTime(2026, 3, 14, 15, 0, 0, DateTimeKind.Local);
            long serial = SavedKeys.ToSerial(local, Plus5);

            // A local time sets the highest bit of the 64, which makes the signed number negative.
            Assert.True(serial < 0);
            // The tick field holds the moment in UTC: five hours earlier on the wall clock.
            Assert.Equal(local.AddHours(-5).Ticks, serial & 0x3FFF_FFFF_FFFF_FFFFL);
            // A UTC time sets the second highest bit instead and leaves the lower 62 bits to the
            // ticks, so the number stays positive.
            Assert.Equal(new DateTime(2026, 3, 14, 10, 0, 0).Ticks | 0x4000_0000_0000_0000L,
                SavedKeys.ToSerial(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc)));
            // The text is the signed decimal number, so the minus sign must survive in it.
            Assert.StartsWith("-", SavedKeys.ToSerialText(local, Plus5));
        }
    }
}
