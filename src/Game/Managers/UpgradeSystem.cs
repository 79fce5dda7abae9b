/*
 * Turns the durations saved in the profile into prices, labels and slider positions, and writes
 * each purchase back. Start loads the three rows; a buy button then goes through Buy, which checks
 * and charges in this object's own fields, and Bought, which stores the result through the
 * matching Set method before reporting it. Coins, durations and prices therefore change here
 * first, and coins and durations reach SaveManager only through the Set methods and Write. The
 * sliders are more than display: their values decide when a power-up is full.
 */
using System.Collections.Generic;
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Analytics;
using TorvikRide.Platform;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The menu's upgrade shop: each purchase makes the magnet, the rewind or the booster last one
    /// second longer, at a price that grows by a step per level. Prices are not stored; they follow
    /// from the saved durations. Each power-up's row is its level slider, price label and duration label.
    /// </summary>
    public class UpgradeSystem : GameBehaviour
    {
        /// <summary>
        /// Durations in seconds before any upgrade: Start adds a price step only for seconds above
        /// these, and they stand in when there is no profile to read.
        /// </summary>
        public const int MagnetBase = 3, RewindBase = 2, BoosterBase = 5;

        public SaveManager? saveManager;
        public int magnetDuration;
        /// <summary>
        /// Holds the first level's price until Start adds the steps already bought; from then on it
        /// is the price of the next level.
        /// </summary>
        public int magnetPrice = 100;
        /// <summary>
        /// Working copy of the profile's coins. Buy refreshes it before charging and Write puts it
        /// back, so a Set method called on its own also overwrites the profile's coins with this
        /// value.
        /// </summary>
        public int playerCoins;
        public int magnetPriceIncrease = 50;
        public List<GameObject> magnetButtons = new();
        public int rewindDuration;
        public int rewindPrice = 150;
        public int rewindPriceIncrease = 75;
        public List<GameObject> rewindButtons = new();
        public int boosterDuration;
        public int boosterPrice = 100;
        public int boosterPriceIncrease = 100;
        public List<GameObject> boosterButtons = new();

        protected override void Start()
        {
            if (saveManager == null)
            {
                Log.Error("The upgrade shop has no profile to work on.");
                return;
            }
            GetMagnetDuration();
            playerCoins = saveManager.playerCoins;
            Log.Info("Player Coins: " + Decimal(playerCoins));
            // The saved duration tells how many levels were bought: at 5 seconds that is 5 - 3 =
            // 2, so the default price becomes 100 + 50 * 2 = 200. The steps are added onto the
            // field, so this must run only once per instance.
            if (magnetDuration > MagnetBase) magnetPrice += magnetPriceIncrease * (magnetDuration - MagnetBase);
            ShowRow(magnetButtons, magnetPrice, magnetDuration);

            GetRewindDuration();
            if (rewindDuration > RewindBase) rewindPrice += rewindPriceIncrease * (rewindDuration - RewindBase);
            ShowRow(rewindButtons, rewindPrice, rewindDuration);

            GetBoosterDuration();
            if (boosterDuration > BoosterBase) boosterPrice += boosterPriceIncrease * (boosterDuration - BoosterBase);
            ShowRow(boosterButtons, boosterPrice, boosterDuration);
        }

        // ---- the buy buttons ----

        public void IncreaseMagnetDuration()
        {
            if (Buy(magnetButtons, ref magnetDuration, ref magnetPrice, magnetPriceIncrease, "Magnet")) Bought("upgrade_magnet", SetMagnetDuration);
        }

        public void IncreaseRewindDuration()
        {
            if (Buy(rewindButtons, ref rewindDuration, ref rewindPrice, rewindPriceIncrease, "Rewind")) Bought("upgrade_rewind", SetRewindDuration);
        }

        public void IncreaseBoosterDuration()
        {
            if (Buy(boosterButtons, ref boosterDuration, ref boosterPrice, boosterPriceIncrease, "Booster")) Bought("upgrade_booster", SetBoosterDuration);
        }

        /// <summary>One purchase's checks and charge; true when a level was bought.</summary>
        bool Buy(List<GameObject> row, ref int duration, ref int price, int step, string powerUp)
        {
            if (saveManager == null) return false;
            // The balance is taken afresh, as the profile's coins can change after Start copied
            // them.
            playerCoins = saveManager.playerCoins;
            var slider = SliderOf(row);
            // Tested before the price, so a full power-up never leads to the ad offer. Without a
            // slider there is no upper limit.
            if (slider != null && slider.value >= slider.maxValue)
            {
                Log.Info(powerUp + " power-up is already fully upgraded!");
                return false;
            }
            if (playerCoins < price)
            {
                Log.Info("Not enough coins");
                var offer = saveManager.watchAdPanel;
                if (!(offer.IsAlive() && offer!.activeSelf)) saveManager.ShowwatchAdPanel();
                return false;
            }
            // Only the fields change here, through the refs; the caller must still hand its Set
            // method to Bought. With the defaults, 100 coins buy the first magnet second, leaving
            // 0 coins, a duration of 4 and a price of 150.
            playerCoins -= price;
            duration += 1;
            price += step;
            return true;
        }

        /// <summary>
        /// Storing comes first because CheckFullyUpgraded reads the slider, which Write moves as
        /// part of the Set method.
        /// </summary>
        void Bought(string analyticsEvent, System.Action write)
        {
            write();
            Log.Info("Player Coins: " + Decimal(playerCoins));
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent(analyticsEvent);
            CheckFullyUpgraded();
        }

        // ---- one power-up's state to the profile and the panel ----

        public void SetMagnetDuration()
        {
            if (saveManager == null) return;
            saveManager.magnetDuration = magnetDuration;
            Write(magnetButtons, magnetPrice, magnetDuration);
        }

        public void SetRewindDuration()
        {
            if (saveManager == null) return;
            saveManager.rewindDuration = rewindDuration;
            Write(rewindButtons, rewindPrice, rewindDuration);
        }

        public void SetBoosterDuration()
        {
            if (saveManager == null) return;
            saveManager.boosterDuration = boosterDuration;
            Write(boosterButtons, boosterPrice, boosterDuration);
        }

        /// <summary>
        /// Callers check saveManager for null and set the profile's duration first, so that both
        /// coins and duration are in place when SaveData runs.
        /// </summary>
        void Write(List<GameObject> row, int price, int duration)
        {
            saveManager!.playerCoins = playerCoins;
            saveManager.SaveData();
            ShowRow(row, price, duration);
            var slider = SliderOf(row);
            if (slider != null) slider.value = duration;
            saveManager.UpdateCoinsText();
        }

        public void GetMagnetDuration() => magnetDuration = Read(magnetButtons, saveManager?.magnetDuration ?? MagnetBase);
        public void GetRewindDuration() => rewindDuration = Read(rewindButtons, saveManager?.rewindDuration ?? RewindBase);
        public void GetBoosterDuration() => boosterDuration = Read(boosterButtons, saveManager?.boosterDuration ?? BoosterBase);

        /// <summary>
        /// Moves the slider as well as returning the duration, since Buy's full check looks at the
        /// slider.
        /// </summary>
        static int Read(List<GameObject> row, int duration)
        {
            var slider = SliderOf(row);
            if (slider != null) slider.value = duration;
            return duration;
        }

        // The rocket has no upgrade: its stored duration stays as it is.
        public void GetRocketDuration() { }
        public void SetRocketDuration() { }
        public void IncreaseRocketDuration() { }

        /// <summary>Runs after every purchase, so the report repeats while one power-up stays full.</summary>
        public void CheckFullyUpgraded()
        {
            if (!(IsFull(magnetButtons) || IsFull(rewindButtons) || IsFull(boosterButtons))) return;
            var achievements = AchievementManager.Instance;
            if (achievements.IsAlive())
                achievements!.ReportAchievementProgress(ServiceSettings.Current.achievement_fully_upgrade_any_powerup, 100f);
            Log.Info("Achievement Unlocked: Fully Upgraded a Power-up!");
        }

        /// <summary>
        /// A row without a slider never counts as full.
        /// </summary>
        static bool IsFull(List<GameObject> row)
        {
            var slider = SliderOf(row);
            return slider != null && slider.value == slider.maxValue;
        }

        static void ShowRow(List<GameObject> row, int price, int duration)
        {
            var priceLabel = LabelOf(row, 1);
            if (priceLabel != null) priceLabel.text = Decimal(price);
            var durationLabel = LabelOf(row, 2);
            if (durationLabel != null) durationLabel.text = "Duration - " + Decimal(duration) + " Sec";
        }

        /// <summary>
        /// A short row, a dead object or a missing component gives null, and callers then skip the
        /// slider.
        /// </summary>
        static Slider? SliderOf(List<GameObject> row) => row.Count > 0 && row[0].IsAlive() ? row[0].GetComponent<Slider>() : null;

        /// <summary>
        /// A Text on the entry itself wins over one among its children.
        /// </summary>
        static Text? LabelOf(List<GameObject> row, int index) =>
            row.Count > index && row[index].IsAlive() ? row[index].GetComponent<Text>() ?? row[index].GetComponentInChildren<Text>() : null;

        static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
