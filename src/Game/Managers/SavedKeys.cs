using System;
using System.Globalization;
using TorvikRide.Engine.Storage;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// Every key of the saved progress with the default its readers pass, and the date-time serial
    /// form that the refill and daily-reward times are kept in.
    /// </summary>
    public static class SavedKeys
    {
        // ---- keys ----
        public const string PlayerCoins = "PlayerCoins";
        public const string UnlockedLevels = "UnlockedLevels";
        public const string MagnetPower = "MagnetPower";
        public const string RewindPower = "RewindPower";
        public const string BoosterPower = "BoosterPower";
        public const string RocketPower = "RocketPower";
        public const string AbilityKey = "AbilityKey";
        /// <summary>Followed by the vehicle index in decimal, from 0.</summary>
        public const string VehicleUnlockedPrefix = "VehicleUnlocked";
        public const string RewardVehicleUnlocked = "RewardVehicleUnlocked";
        public const string SelectedVehicle = "SelectedVehicle";
        public const string MaxEnergyBars = "MaxEnergyBars";
        public const string EnergyBars = "EnergyBars";
        public const string LastRefillTime = "LastRefillTime";
        public const string LastRewardTime = "LastRewardTime";
        /// <summary>Followed by the daily-reward tile index in decimal, from 0.</summary>
        public const string RewardsCollectedPrefix = "RewardsCollected";
        public const string GraphicsLevel = "GraphicsLevel";
        public const string Music = "Music";
        public const string Sound = "Sound";
        public const string IsMusicMuted = "IsMusicMuted";
        public const string IsSoundMuted = "IsSoundMuted";
        public const string MagnetUsageCount = "MagnetUsageCount";
        public const string RewindUsageCount = "RewindUsageCount";
        public const string BoosterUsageCount = "BoosterUsageCount";
        public const string CollectedBats = "CollectedBats";
        public const string CollectedCannons = "CollectedCannons";
        public const string CollectedRockets = "CollectedRockets";
        public const string TotalSpecialAttacks = "TotalSpecialAttacks";
        public const string AchievementProgress = "AchievementProgress";

        // ---- defaults on read ----
        public const int PlayerCoinsDefault = 500;
        public const int UnlockedLevelsDefault = 1;
        /// <summary>The second theme's lock reads the unlocked count with this default instead.</summary>
        public const int UnlockedLevelsThemeLockDefault = 0;
        public const int MagnetPowerDefault = 3;
        public const int RewindPowerDefault = 2;
        public const int BoosterPowerDefault = 5;
        public const float RocketPowerDefault = 1.0f;
        public const string AbilityKeyDefault = "Magnet";
        public const string SelectedVehicleDefault = "bike";
        public const int MaxEnergyBarsDefault = 10;
        public const string LastRefillTimeDefault = "";
        public const int GraphicsLevelDefault = 1;
        public const string SwitchOn = "On";
        public const string SwitchOff = "Off";

        public static string VehicleUnlocked(int index) => VehicleUnlockedPrefix + index.ToString(CultureInfo.InvariantCulture);
        public static string RewardsCollected(int index) => RewardsCollectedPrefix + index.ToString(CultureInfo.InvariantCulture);

        /// <summary>Reads an int key with the default its readers use (0 for flags and counters).</summary>
        public static int GetInt(string key) => KeyValueStore.GetInt(key, IntDefault(key));

        public static float GetFloat(string key) => KeyValueStore.GetFloat(key, key == RocketPower ? RocketPowerDefault : 0f);

        public static string GetString(string key) => KeyValueStore.GetString(key, StringDefault(key));

        public static int IntDefault(string key) => key switch
        {
            PlayerCoins => PlayerCoinsDefault,
            UnlockedLevels => UnlockedLevelsDefault,
            MagnetPower => MagnetPowerDefault,
            RewindPower => RewindPowerDefault,
            BoosterPower => BoosterPowerDefault,
            MaxEnergyBars => MaxEnergyBarsDefault,
            // The bars left default to the maximum just read.
            EnergyBars => KeyValueStore.GetInt(MaxEnergyBars, MaxEnergyBarsDefault),
            GraphicsLevel => GraphicsLevelDefault,
            _ => 0,
        };

        public static string StringDefault(string key) => key switch
        {
            AbilityKey => AbilityKeyDefault,
            SelectedVehicle => SelectedVehicleDefault,
            Music => SwitchOn,
            Sound => SwitchOn,
            _ => "",
        };

        // ---- the date-time serial form ----

        const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;
        const ulong KindUtc = 0x4000_0000_0000_0000UL;
        const ulong KindLocal = 0x8000_0000_0000_0000UL;
        // A local moment near the ends of the calendar can wrap below zero in UTC; the tick field is 62 bits.
        const long TicksCeiling = 0x4000_0000_0000_0000L;

        /// <summary>
        /// One signed 64-bit integer: 62 bits of ticks and 2 bits of kind (0 unspecified, 1 UTC,
        /// 2 local). A local time keeps its moment in UTC, so its integer is negative.
        /// </summary>
        public static long ToSerial(DateTime value, TimeZoneInfo? zone = null)
        {
            switch (value.Kind)
            {
                case DateTimeKind.Utc:
                    return (long)((ulong)value.Ticks | KindUtc);
                case DateTimeKind.Local:
                    var offset = (zone ?? TimeZoneInfo.Local).GetUtcOffset(DateTime.SpecifyKind(value, DateTimeKind.Unspecified));
                    long ticks = value.Ticks - offset.Ticks;
                    if (ticks < 0) ticks += TicksCeiling;
                    return (long)((ulong)ticks | KindLocal);
                default:
                    return value.Ticks;
            }
        }

        public static DateTime FromSerial(long serial, TimeZoneInfo? zone = null)
        {
            long ticks = serial & TicksMask;
            switch ((ulong)serial & ~(ulong)TicksMask)
            {
                case KindUtc:
                    return new DateTime(ticks, DateTimeKind.Utc);
                case KindLocal:
                    if (ticks > DateTime.MaxValue.Ticks) ticks -= TicksCeiling;
                    long utcTicks = Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
                    var utc = new DateTime(utcTicks, DateTimeKind.Utc);
                    var offset = (zone ?? TimeZoneInfo.Local).GetUtcOffset(utc);
                    long local = Math.Clamp(ticks + offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
                    return new DateTime(local, DateTimeKind.Local);
                case 0UL:
                    return new DateTime(ticks, DateTimeKind.Unspecified);
                default:
                    throw new FormatException("Not a date-time serial: both kind bits are set.");
            }
        }

        /// <summary>The serial form as the decimal text the store keeps.</summary>
        public static string ToSerialText(DateTime value, TimeZoneInfo? zone = null) =>
            ToSerial(value, zone).ToString(CultureInfo.InvariantCulture);

        public static DateTime FromSerialText(string text, TimeZoneInfo? zone = null) =>
            FromSerial(long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), zone);
    }
}
