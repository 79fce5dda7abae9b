using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.SpecialAttacks;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The main menu's copy of the player's profile: coins, power-up durations, the chosen ability
    /// and the vehicles owned. It is read when the menu opens and written back as a whole, and
    /// flushed to disk at once, whenever the shop, the garage or a reward changes it.
    /// </summary>
    public class SaveManager : GameBehaviour
    {
        public const int CoinsPerAdvert = 100;
        /// <summary>The reward vehicle's place in the garage.</summary>
        public const int RewardVehicleIndex = 3;

        public int magnetDuration, rewindDuration, boosterDuration;
        public float rocketDuration;
        public int playerCoins;
        public int overridePlayerCoins;
        public Text? playerCoinsText;
        public string abilityKey = "";
        public bool[] vehicleUnlocled = new bool[RewardVehicleIndex + 1];
        public bool rewardVehicleUnlocked;
        public GameObject? coinUIImage;
        public Button? yesButton, noButton, watchAdButton;
        public GameObject? AdPanelBg, watchAdPanel;

        /// <summary>The coins-for-advert offer's claim on the advert it asked for.</summary>
        public AdvertRequester CoinsRequester { get; }

        /// <summary>The requester flag: the offer's advert is outstanding.</summary>
        public bool adWatchedThroughThisScript
        {
            get => CoinsRequester.IsWaiting;
            set { if (value) CoinsRequester.Claim(); else CoinsRequester.Withdraw(); }
        }

        public SaveManager() => CoinsRequester = new AdvertRequester(onRewardVideoWatched);

        protected override void Awake() => LoadData();

        protected override void OnEnable() => CoinsRequester.Listen();

        protected override void OnDisable() => CoinsRequester.StopListening();

        protected override void Start()
        {
            if (overridePlayerCoins != 0)
            {
                playerCoins = overridePlayerCoins;
                UpdateCoinsText();
            }
            if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
            yesButton?.onClick.AddListener(onYesButton);
            noButton?.onClick.AddListener(onNoButton);
            watchAdButton?.onClick.AddListener(ShowwatchAdPanel);
        }

        // ---- the profile in the store ----

        public void LoadData()
        {
            magnetDuration = SavedKeys.GetInt(SavedKeys.MagnetPower);
            playerCoins = SavedKeys.GetInt(SavedKeys.PlayerCoins);
            rewindDuration = SavedKeys.GetInt(SavedKeys.RewindPower);
            boosterDuration = SavedKeys.GetInt(SavedKeys.BoosterPower);
            rocketDuration = SavedKeys.GetFloat(SavedKeys.RocketPower);
            // The menu shows the ability the level will really offer.
            abilityKey = SpecialAttack.Parse(SavedKeys.GetString(SavedKeys.AbilityKey)).ToString();
            for (int i = 0; i < vehicleUnlocled.Length; i++)
            {
                int stored = KeyValueStore.GetInt(SavedKeys.VehicleUnlocked(i), 0);
                // A new player owns the first vehicle.
                vehicleUnlocled[i] = i == 0 ? stored == 0 || stored == 1 : stored == 1;
            }
            rewardVehicleUnlocked = KeyValueStore.GetInt(SavedKeys.RewardVehicleUnlocked, 0) == 1;
            UpdateCoinsText();
        }

        /// <summary>Writes the whole profile and flushes it, so a purchase survives the game being killed right after.</summary>
        public void SaveData()
        {
            KeyValueStore.SetInt(SavedKeys.MagnetPower, magnetDuration);
            KeyValueStore.SetInt(SavedKeys.PlayerCoins, playerCoins);
            KeyValueStore.SetInt(SavedKeys.RewindPower, rewindDuration);
            KeyValueStore.SetInt(SavedKeys.BoosterPower, boosterDuration);
            KeyValueStore.SetFloat(SavedKeys.RocketPower, rocketDuration);
            KeyValueStore.SetString(SavedKeys.AbilityKey, abilityKey);
            for (int i = 0; i < vehicleUnlocled.Length; i++)
                KeyValueStore.SetInt(SavedKeys.VehicleUnlocked(i), vehicleUnlocled[i] ? 1 : 0);
            KeyValueStore.SetInt(SavedKeys.RewardVehicleUnlocked, rewardVehicleUnlocked ? 1 : 0);
            KeyValueStore.Save();
        }

        public void UpdateCoinsText()
        {
            if (playerCoinsText != null) playerCoinsText.text = playerCoins.ToString(CultureInfo.InvariantCulture);
            if (!coinUIImage.IsAlive()) return;
            var icon = coinUIImage!;
            LightTween.Scale(icon, new Vector3(1.5f, 1.5f, 1f), 1f).setEase(LightEase.PunchScale)
                .setOnComplete(() => LightTween.Scale(icon, Vector3.One, 0.5f).setEase(LightEase.OutCubic));
        }

        public void AddCoins(int coinsToAdd)
        {
            playerCoins += coinsToAdd;
            SaveData();
            UpdateCoinsText();
        }

        public void UnlockRewardVehicle()
        {
            if (vehicleUnlocled.Length <= RewardVehicleIndex)
            {
                Log.Error("Cannot unlock the reward vehicle: the garage has only " +
                    vehicleUnlocled.Length.ToString(CultureInfo.InvariantCulture) + " vehicles.");
                return;
            }
            rewardVehicleUnlocked = true;
            vehicleUnlocled[RewardVehicleIndex] = true;
            SaveData();
        }

        // ---- coins for an advert ----

        public void ShowwatchAdPanel() => PanelPop.Open(watchAdPanel, AdPanelBg);

        public void onYesButton()
        {
            if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
            CoinsRequester.Ask();
        }

        public void onNoButton() => PanelPop.Close(watchAdPanel, AdPanelBg);

        /// <summary>Paid only for the coins offer's own advert.</summary>
        public void onRewardVideoWatched()
        {
            if (!this.IsAlive()) return;
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent("ad_watched_laddoo");
            playerCoins += CoinsPerAdvert;
            SaveData();
            UpdateCoinsText();
        }
    }
}
