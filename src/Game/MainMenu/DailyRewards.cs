/*
 * Runs the daily reward panel from two stored facts: the time of the last claim and which tiles
 * are claimed. Once the server time is in, WaitForTime restores the claimed tiles, CheckRewards
 * decides whether one opens, and Countdown runs to nextRewardTime and then calls CheckRewards
 * again. A claim pays the tile, stores its time, restarts the countdown and may offer an advert.
 * Which tile is collectable is not stored; it is worked out from the time since the last claim.
 * StartWait and StartCountdown stop the coroutine they started before, so one of each kind runs at
 * a time.
 */
using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// The seven-tile daily reward. A tile becomes collectable 24 hours after the last claim; 48
    /// hours without one starts the cycle again. Its clock is the server's time, moved on by the
    /// host's own clock since it arrived, and nothing is compared before that time is there.
    /// After a claim (not the seventh) a rewarded advert pays the tile a second time.
    /// </summary>
    public class DailyRewards : GameBehaviour
    {
        public const string LastRewardTimeKey = "LastRewardTime";
        public const string RewardsCollectedKey = "RewardsCollected";
        public const string ZeroCountdown = "00:00:00:00";
        static readonly TimeSpan Day = TimeSpan.FromHours(24);
        static readonly TimeSpan StreakBreak = TimeSpan.FromHours(48);

        public DailyReward[] rewards = Array.Empty<DailyReward>();
        public Text? countdownText;
        /// <summary>
        /// nextRewardTime is what the countdown runs to; it is not stored but worked out again from
        /// the last claim.
        /// </summary>
        public DateTime nextRewardTime, serverTime, localStartTime;
        public TimeManager? timeManager;
        public GameObject? watchAdPanel, AdPanelBg;
        public Button? yesButton, noButton;
        /// <summary>
        /// Coins of the tile just claimed, held while its offer is open; zero means nothing is
        /// owed. Refusal, payment and an advert that ends unrewarded all set it back to zero.
        /// </summary>
        public int rewardCoinsForAd;
        public SaveManager? saveManager;

        /// <summary>The offer's claim on the advert it asked for.</summary>
        public AdvertRequester RewardRequester { get; }

        /// <summary>The requester flag: the offer's advert is outstanding.</summary>
        public bool adWatchedThroughThisScript
        {
            get => RewardRequester.IsWaiting;
            set { if (value) RewardRequester.Claim(); else RewardRequester.Withdraw(); }
        }

        /// <summary>The server time has arrived and the panel counts from it.</summary>
        public bool clockReady { get; private set; }

        /// <summary>
        /// Handles of the running coroutines, kept so that a restart can stop the earlier one.
        /// </summary>
        Coroutine? _wait, _countdown;
        bool _started;

        // An advert that ends without its reward takes the offer with it.
        public DailyRewards() => RewardRequester = new AdvertRequester(onRewardVideoWatched, _ => rewardCoinsForAd = 0);

        protected override void OnEnable()
        {
            RewardRequester.Listen();
            // The first enabling comes before Start has looked up timeManager, so only later ones
            // begin the wait here; Start begins the first.
            if (_started) StartWait();
        }

        protected override void Start()
        {
            _started = true;
            timeManager = TimeManager.instance.IsAlive() ? TimeManager.instance : FindObjectOfType<TimeManager>();
            StartWait();
            if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
            yesButton?.onClick.AddListener(onYesButton);
            noButton?.onClick.AddListener(onNoButton);
        }

        protected override void OnDisable() => RewardRequester.StopListening();

        void StartWait()
        {
            if (_wait != null) StopCoroutine(_wait);
            _wait = StartCoroutine(WaitForTime());
        }

        IEnumerator WaitForTime()
        {
            while (!timeManager.IsAlive() || !timeManager!.isTimeFetched) yield return null;
            serverTime = timeManager.serverTime;
            // Set before GetCurrentTime is called, which would otherwise return the fixed
            // serverTime, and before CheckRewards, which does nothing while this is false.
            clockReady = true;
            localStartTime = GetCurrentTime();
            // Claimed tiles must be restored first, because CheckRewards opens the first tile not
            // marked as claimed; the countdown comes last as it needs the nextRewardTime set
            // there.
            LoadRewardsState();
            CheckRewards();
            StartCountdown();
            _wait = null;
        }

        /// <summary>The server's time now; before it has arrived, the unset time (nothing compares against it).</summary>
        public DateTime GetCurrentTime() =>
            clockReady && timeManager.IsAlive() ? timeManager!.ServerNow() : serverTime;

        /// <summary>
        /// Answers from the looks of the tiles, not from the clock, so it changes only when a tile
        /// is opened, claimed or reset.
        /// </summary>
        public bool IsRewardAvailable()
        {
            for (int i = 0; i < rewards.Length; i++)
                if (rewards[i].IsAlive() && rewards[i].IsCollectable) return true;
            return false;
        }

        public void OnRewardButtonClicked(int rewardIndex)
        {
            if (rewardIndex < 0 || rewardIndex >= rewards.Length) return;
            CollectReward(rewards[rewardIndex]);
        }

        public void CollectReward(DailyReward reward)
        {
            // Claiming hides the collectable look, so a second click on the same tile ends here
            // and pays nothing.
            if (!reward.IsAlive() || !reward.IsCollectable) return;
            if (!clockReady)
            {
                // A claim dated before the server's answer would be stored as the year 1.
                Log.Warning("The daily reward waits for the server time.");
                return;
            }
            reward.CollectReward(true);
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent("daily_reward_claimed");
            var now = GetCurrentTime();
            // The last tile closes the cycle and gets no advert offer; the others get one only if
            // an advert is already loaded.
            if (reward.rewardDayNumber == DailyReward.LastDay) ResetRewards(true);
            else if (AdvertLoaded()) OfferAdvert(reward.rewardCoins);
            // Has to follow ResetRewards, which deletes this key. After the last tile the claim
            // time is thus still stored, and the first tile opens 24 hours later instead of at
            // once.
            KeyValueStore.SetString(LastRewardTimeKey, now.ToBinary().ToString(CultureInfo.InvariantCulture));
            // Written from the tiles' looks, so after a reset it stores 0 for each tile.
            SaveRewardsState();
            nextRewardTime = now + Day;
            StartCountdown();
        }

        static bool AdvertLoaded()
        {
            var ads = AdManager.Instance;
            return ads.IsAlive() && ads.IsRvAdLoaded();
        }

        void OfferAdvert(int coins)
        {
            if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(true);
            if (AdPanelBg.IsAlive())
            {
                var background = AdPanelBg!.transform;
                // Stops a closing tween that may still run from an earlier refusal; left alone, it
                // would shrink the background and then hide the panel just shown.
                Tweens.Kill(background);
                background.localScale = Vector3.Zero;
                background.TweenScale(0.8f, 0.5f).SetEase(Ease.OutBack);
            }
            rewardCoinsForAd = coins;
        }

        public void CheckRewards()
        {
            if (!clockReady) return;
            var current = GetCurrentTime();
            // With no readable claim the last one is taken as exactly a day ago, which meets the
            // 24-hour test but not the 48-hour one, so a new player's first tile opens at once.
            var last = ReadLastRewardTime() ?? current - Day;
            if (last > current)
            {
                // The clock went back (a device clock under the local-time option): count from now,
                // so the next tile waits one day rather than however far the clock moved.
                Log.Warning("The last daily reward lies after the current time; the next one is counted from now.");
                last = current;
                KeyValueStore.SetString(LastRewardTimeKey, last.ToBinary().ToString(CultureInfo.InvariantCulture));
            }
            var since = current - last;
            // Tested before the one-day case, which it would also satisfy. After a claim on Monday
            // at 10:00, the next tile can be claimed from Tuesday 10:00 until just before
            // Wednesday 10:00; from then on the cycle restarts.
            if (since >= StreakBreak)
            {
                Log.Info("Resetting Rewards");
                ResetRewards(false);
                // ResetRewards has already set nextRewardTime and opened the first tile, so the
                // rest is skipped.
                return;
            }
            if (since >= Day)
            {
                for (int i = 0; i < rewards.Length; i++)
                {
                    if (!rewards[i].IsAlive() || rewards[i].IsClaimed) continue;
                    rewards[i].ActivateReward();
                    // Only one tile opens, however far past 24 hours it is: with tiles 0 to 2
                    // claimed, tile 3 opens. Running this again before a claim picks the same
                    // tile.
                    break;
                }
            }
            nextRewardTime = last + Day;
        }

        /// <summary>The stored time of the last claim, as Kolkata wall time; an unreadable one counts as none.</summary>
        DateTime? ReadLastRewardTime()
        {
            if (!KeyValueStore.HasKey(LastRewardTimeKey)) return null;
            string text = KeyValueStore.GetString(LastRewardTimeKey);
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long serial))
            {
                try { return KolkataClock.Read(DateTime.FromBinary(serial)); }
                catch (ArgumentException) { }
            }
            Log.Error("The stored last daily reward time cannot be read, so it is taken as never: " + text);
            return null;
        }

        /// <summary>
        /// With daysOver true the cycle was completed and the first tile waits a day; with false
        /// the streak was broken and the first tile opens now, with nextRewardTime put in the past
        /// so that the countdown shows zero.
        /// </summary>
        public void ResetRewards(bool daysOver)
        {
            for (int i = 0; i < rewards.Length; i++)
                if (rewards[i].IsAlive()) rewards[i].ResetReward();
            for (int i = 0; i < rewards.Length; i++) KeyValueStore.DeleteKey(TileKey(i));
            KeyValueStore.DeleteKey(LastRewardTimeKey);
            var current = GetCurrentTime();
            if (daysOver) nextRewardTime = current + Day;
            else
            {
                nextRewardTime = current - Day;
                if (rewards.Length > 0 && rewards[0].IsAlive()) rewards[0].ActivateReward();
            }
            StartCountdown();
        }

        /// <summary>
        /// Stores 1 for claimed and 0 for the rest, by position in the array; a collectable tile
        /// counts as 0 and is found again by CheckRewards.
        /// </summary>
        public void SaveRewardsState()
        {
            for (int i = 0; i < rewards.Length; i++)
                KeyValueStore.SetInt(TileKey(i), rewards[i].IsAlive() && rewards[i].IsClaimed ? 1 : 0);
        }

        public void LoadRewardsState()
        {
            // Passing false shows the tile as claimed without paying its coins again.
            for (int i = 0; i < rewards.Length; i++)
                if (KeyValueStore.GetInt(TileKey(i), 0) == 1 && rewards[i].IsAlive()) rewards[i].CollectReward(false);
        }

        /// <summary>
        /// Moves only the countdown's end. The stored claim time is unchanged, and CheckRewards
        /// still goes by that when the countdown runs out.
        /// </summary>
        public void SetNextRewardTimeForTesting(TimeSpan interval)
        {
            if (!clockReady) return;
            nextRewardTime = GetCurrentTime() + interval;
            StartCountdown();
        }

        /// <summary>Forgets every claim (a control bound in the scene).</summary>
        public void ClearRewardsData()
        {
            KeyValueStore.DeleteKey(LastRewardTimeKey);
            for (int i = 0; i < rewards.Length; i++) KeyValueStore.DeleteKey(TileKey(i));
        }

        static string TileKey(int index) => RewardsCollectedKey + index.ToString(CultureInfo.InvariantCulture);

        // ---- the advert offer ----

        public void onYesButton()
        {
            // Hides the panel but keeps rewardCoinsForAd, which onRewardVideoWatched needs when
            // the advert has been watched.
            if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
            RewardRequester.Ask();
        }

        public void onNoButton()
        {
            rewardCoinsForAd = 0;
            if (!AdPanelBg.IsAlive())
            {
                if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
                return;
            }
            var background = AdPanelBg!.transform;
            // The opening tween may still be growing the background and would work against the
            // shrinking one.
            Tweens.Kill(background);
            background.TweenScale(0f, 0.5f).SetEase(Ease.InBack).OnComplete(() =>
            {
                // The panel is hidden only once the background has shrunk, so the closing motion
                // can be seen.
                if (watchAdPanel.IsAlive()) watchAdPanel!.SetActive(false);
            });
        }

        /// <summary>Paid only for this offer's own advert.</summary>
        public void onRewardVideoWatched()
        {
            if (!this.IsAlive()) return;
            if (saveManager.IsAlive() && rewardCoinsForAd > 0) saveManager!.AddCoins(rewardCoinsForAd);
            // Cleared after paying, so a repeated call adds nothing.
            rewardCoinsForAd = 0;
        }

        // ---- the countdown ----

        void StartCountdown()
        {
            if (_countdown != null) StopCoroutine(_countdown);
            _countdown = StartCoroutine(Countdown());
        }

        IEnumerator Countdown()
        {
            while (true)
            {
                // Worked out afresh from the clock on each pass, so late wake-ups do not add up to
                // an error.
                var remaining = nextRewardTime - GetCurrentTime();
                if (remaining <= TimeSpan.Zero)
                {
                    if (countdownText != null) countdownText.text = ZeroCountdown;
                    Log.Info("Countdown finished. Ready to collect the next reward.");
                    // Cleared before CheckRewards, which may reach StartCountdown through
                    // ResetRewards; that would otherwise stop this coroutine while it is still
                    // running.
                    _countdown = null;
                    CheckRewards();
                    yield break;
                }
                if (countdownText != null) countdownText.text = Format(remaining);
                yield return new WaitForSeconds(1f);
            }
        }

        /// <summary>Days, hours, minutes and seconds left, two digits each; never below zero.</summary>
        public static string Format(TimeSpan remaining)
        {
            if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
            // Fractions of a second are dropped: 1 day, 2 hours, 3 minutes and 4.9 seconds gives
            // "01:02:03:04".
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}:{3:D2}",
                remaining.Days, remaining.Hours, remaining.Minutes, remaining.Seconds);
        }
    }
}
