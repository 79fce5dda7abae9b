using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The player's energy bars: one is spent to open a level from the level selection, they come
    /// back by the server clock (one per whole interval since the stored reference time), and a
    /// rewarded advert gives two. The state is saved whenever it changes, so a game killed after
    /// opening a level does not give the spent bar back.
    /// </summary>
    public class EnergyManager : GameBehaviour
    {
        public const string MaxEnergyBarsKey = "MaxEnergyBars";
        public const string EnergyBarsKey = "EnergyBars";
        public const string LastRefillTimeKey = "LastRefillTime";
        public const int DefaultMaxEnergyBars = 10;
        public const int BarsPerAdvert = 2;

        public static EnergyManager? instance;
        public int maxEnergyBars = DefaultMaxEnergyBars;
        public float refillTimeMinutes = 10f;
        public int energyBars;
        public DateTime lastRefillTime;
        public TimeManager? timeManager;
        public GameObject?[]? energyBarsUI;
        public GameObject? noEnergy;
        public bool timeFetchSuccess;
        public Button? yesButton, noButton;
        public Button? watchAdButton;
        public GameObject? AdPanelBg, watchAdPanel;

        /// <summary>The energy offer's claim on the rewarded advert.</summary>
        public AdvertRequester EnergyRequester { get; }

        /// <summary>The requester flag: true while the energy advert is outstanding.</summary>
        public bool adWatchedThroughThisScript
        {
            get => EnergyRequester.IsWaiting;
            set { if (value) EnergyRequester.Claim(); else EnergyRequester.Withdraw(); }
        }

        /// <summary>The stored bars are in memory; they can be spent before the server time is known.</summary>
        public bool barsLoaded { get; private set; }

        /// <summary>How far a stored reference may lie after the server time before it is taken for a broken clock's.</summary>
        static readonly TimeSpan FurthestAhead = TimeSpan.FromDays(1);

        // The bars as they were read, so a run that never learnt the time writes back only what it changed.
        int _loadedBars;

        public EnergyManager() => EnergyRequester = new AdvertRequester(onRewardVideoWatched);

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, instance)) return;
            instance = this;
            RunSummary.Add("energyBars", () => instance.IsAlive() ? instance!.energyBars : null);
        }

        protected override void OnEnable() => EnergyRequester.Listen();

        protected override void OnDisable() => EnergyRequester.StopListening();

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        protected override void Start()
        {
            if (!ReferenceEquals(instance, this)) return;
            StartCoroutine(FirstFrame());
        }

        IEnumerator FirstFrame()
        {
            if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
            if (yesButton.IsAlive()) yesButton!.onClick.AddListener(onYesButton);
            if (noButton.IsAlive()) noButton!.onClick.AddListener(onNoButton);

            // An offline player keeps the bars saved last time; only the timed refill waits for the clock.
            LoadBars();
            UpdateEnergyUI();
            if (noEnergy.IsAlive())
            {
                noEnergy!.transform.localScale = Vector3.Zero;
                noEnergy.SetActive(true);
            }

            timeManager = FindObjectOfType<TimeManager>() ?? TimeManager.instance;
            while (!timeManager.IsAlive() || !timeManager!.isTimeFetched)
            {
                yield return null;
                if (!timeManager.IsAlive()) timeManager = TimeManager.instance;
            }
            LoadRefillTime(timeManager.serverTime);
            UpdateEnergyUI();
        }

        void LoadBars()
        {
            maxEnergyBars = KeyValueStore.GetInt(MaxEnergyBarsKey, DefaultMaxEnergyBars);
            int stored = KeyValueStore.GetInt(EnergyBarsKey, maxEnergyBars);
            energyBars = Math.Clamp(stored, 0, Math.Max(0, maxEnergyBars));
            _loadedBars = energyBars;
            barsLoaded = true;
        }

        void LoadRefillTime(DateTime serverTime)
        {
            string text = KeyValueStore.GetString(LastRefillTimeKey, string.Empty);
            Log.Info("Loaded raw Last Refill Time: " + text);
            if (text.Length == 0)
            {
                lastRefillTime = serverTime;
                Log.Info("No saved last refill time. Using current server time.");
            }
            else
            {
                try
                {
                    long binary = long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                    lastRefillTime = KolkataClock.Read(DateTime.FromBinary(binary));
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Successfully parsed Last Refill Time: {0}", lastRefillTime));
                }
                catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException)
                {
                    Log.Error("Error parsing Last Refill Time: " + ex.Message + ". Resetting to server time.");
                    lastRefillTime = serverTime;
                }
            }
            // A reference a little ahead waits for the clock to pass it; one more than a day ahead was
            // left by a broken clock and would lock the refill out, so it starts again from now.
            bool movedBack = lastRefillTime - serverTime > FurthestAhead;
            if (movedBack)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Last Refill Time {0} is more than a day after the server time {1}: moved back to the server time.", lastRefillTime, serverTime));
                lastRefillTime = serverTime;
            }
            energyBars = Math.Min(energyBars, maxEnergyBars);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Loaded Preferences - Energy Bars: {0}, Last Refill Time: {1}", energyBars, lastRefillTime));
            timeFetchSuccess = true;
            if (movedBack) SavePreferences();
        }

        protected override void Update()
        {
            if (energyBars >= maxEnergyBars || !timeFetchSuccess || timeManager == null) return;
            if (!(refillTimeMinutes > 0f)) return;
            DateTime now = timeManager.serverTime;
            double elapsed = (now - lastRefillTime).TotalMinutes;
            if (elapsed < refillTimeMinutes) return;
            // However old the reference (a zero date-time included), no more than a full set comes
            // back; the log still says how many intervals passed, counted without overflowing.
            double intervals = Math.Floor(elapsed / refillTimeMinutes);
            long passed = intervals >= long.MaxValue ? long.MaxValue : (long)intervals;
            int bars = passed >= maxEnergyBars ? Math.Max(0, maxEnergyBars) : (int)passed;
            lastRefillTime = now;
            RefillEnergyBars(bars);
            Log.Info("Bars Refilled: " + passed.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Spends one bar to open a level; with none left shows the pop-up and the advert offer.</summary>
        public bool ConsumeEnergy(int levelIndex)
        {
            if (energyBars > 0)
            {
                energyBars--;
                Log.Info("Energy Bars Remaining: " + energyBars.ToString(CultureInfo.InvariantCulture));
                UpdateEnergyUI();
                SavePreferences();
                return true;
            }
            // A pop-up still on its way in or out: a second tap must not stack another one.
            if (LightTween.IsTweeningAny()) return false;
            if (noEnergy.IsAlive())
            {
                LightTween.Scale(noEnergy!, Vector3.One, 1f).setEase(LightEase.OutBack);
                LightTween.Scale(noEnergy!, Vector3.Zero, 0.8f).setDelay(1f).setEase(LightEase.InBack);
            }
            Log.Info("Not enough energy");
            if (!(watchAdPanel.IsAlive() && watchAdPanel!.activeSelf)) ShowwatchAdPanel();
            return false;
        }

        public void RefillEnergyBars(int barsToRefill)
        {
            long sum = (long)energyBars + barsToRefill;
            energyBars = (int)Math.Min(maxEnergyBars, sum);
            UpdateEnergyUI();
            SavePreferences();
        }

        /// <summary>Shows bar image i exactly when i is below the bars left; missing or destroyed images are skipped.</summary>
        public void UpdateEnergyUI()
        {
            var bars = energyBarsUI;
            if (bars == null) return;
            for (int i = 0; i < bars.Length; i++)
            {
                var bar = bars[i];
                if (!bar.IsAlive()) continue;
                bool shown = i < energyBars;
                if (bar!.activeSelf != shown) bar.SetActive(shown);
            }
        }

        public void ShowwatchAdPanel() => PanelPop.Open(watchAdPanel, AdPanelBg);

        public void onYesButton()
        {
            if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
            EnergyRequester.Ask();
        }

        public void onNoButton() => PanelPop.Close(watchAdPanel, AdPanelBg);

        /// <summary>Paid only for the energy offer's own advert.</summary>
        public void onRewardVideoWatched()
        {
            if (!this.IsAlive()) return;
            AnalyticsManager.Instance.LogEvent("ad_watched_energy");
            RefillEnergyBars(BarsPerAdvert);
        }

        protected override void OnApplicationQuit()
        {
            if (!ReferenceEquals(instance, this)) return;
            SavePreferences();
        }

        void SavePreferences()
        {
            try
            {
                if (!timeFetchSuccess)
                {
                    // Without the server time there is no reference to keep: the stored one stays, and
                    // the bars are written only if this run changed them (a zero would refill for free).
                    if (!barsLoaded || energyBars == _loadedBars)
                    {
                        Log.Info("Energy not saved: the server time was never fetched.");
                        return;
                    }
                    KeyValueStore.SetInt(MaxEnergyBarsKey, maxEnergyBars);
                    KeyValueStore.SetInt(EnergyBarsKey, energyBars);
                    KeyValueStore.Save();
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Saved Preferences - Energy Bars: {0}, Last Refill Time kept from the last save", energyBars));
                    return;
                }
                long binary = lastRefillTime.ToBinary();
                KeyValueStore.SetInt(MaxEnergyBarsKey, maxEnergyBars);
                KeyValueStore.SetInt(EnergyBarsKey, energyBars);
                KeyValueStore.SetString(LastRefillTimeKey, binary.ToString(CultureInfo.InvariantCulture));
                KeyValueStore.Save();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Saved Preferences - Energy Bars: {0}, Last Refill Time: {1}, Binary: {2}", energyBars, lastRefillTime, binary));
            }
            catch (Exception ex)
            {
                Log.Error("Error saving energy preferences: " + ex.Message);
            }
        }
    }
}
