/*
 * Handles a coin's contact with the vehicle and the effects of collecting it, while CoinMove does
 * the flying. Start waits briefly, then looks up the vehicle and attaches Count to the coin's own
 * event. The detector trigger or EnableMovement switches CoinMove on, and the bubble trigger calls
 * CollectCoin and destroys the object. CollectCoin raises the event that adds the coins, then
 * plays a sound and logs by the coin's size.
 */
using System.Collections;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Events;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Platform;

namespace TorvikRide.Game.Collectables
{
    /// <summary>
    /// A ladoo: it stands still until the coin detector or the magnet sends it flying to the
    /// vehicle, and is collected when it touches the vehicle's bubble.
    /// </summary>
    public class Coin : GameBehaviour
    {
        public float moveSpeed = 17f;
        /// <summary>1 marks a small ladoo; any other value a big one.</summary>
        public int coinValue = 1;
        /// <summary>
        /// Read for big coins alone, because CollectCoin returns early when coinValue is 1.
        /// </summary>
        public bool hiddenladooCheck;
        public Transform? playerTransform;
        public CoinMove? coinMoveScript;
        public readonly GameEvent onCoinCollected = new();

        protected override void Start() => StartCoroutine(TakePlayer());

        IEnumerator TakePlayer()
        {
            // The vehicle registers itself at its own start; until then a coin counts nothing.
            yield return new WaitForSeconds(0.2f);
            // Looked up once. If no player exists at this moment the transform stays null, and
            // CoinMove leaves the coin where it is.
            var player = GameManager.Live?.player;
            playerTransform = player.IsAlive() ? player!.transform : null;
            coinMoveScript = GetComponent<CoinMove>();
            onCoinCollected.AddListener(Count);
        }

        void Count() => GameManager.Live?.IncrementCoin(coinValue);

        /// <summary>
        /// The distance is the reach within which CoinMove starts to pull the coin. Clearing
        /// magnetDeactivated also suspends the plain flight started by the detector, so the two
        /// speeds don't add up while the magnet is on.
        /// </summary>
        public void EnableMovement(float maxDistance)
        {
            var move = Move;
            if (move == null) return;
            move.magnetDeactivated = false;
            move.magnetActive = true;
            move.maxDistance = maxDistance;
            move.enabled = true;
        }

        public void DisableMovement()
        {
            var move = Move;
            if (move == null) return;
            move.magnetDeactivated = true;
            move.magnetActive = false;
            // A coin the magnet caught keeps flying after the magnet ends.
            if (!move.isMovingToPlayer) move.enabled = false;
        }

        public Transform? GetPlayerTransform() => playerTransform;
        public float GetMoveSpeed() => moveSpeed;

        /// <summary>
        /// Looked up on first use, since a trigger or the magnet may need it before TakePlayer has
        /// run.
        /// </summary>
        CoinMove? Move => coinMoveScript ??= GetComponent<CoinMove>();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.CompareTag("Coin Detector"))
            {
                var move = Move;
                if (move != null)
                {
                    move.enabled = true;
                    // Enabling alone moves nothing; this flag permits the plain flight, which runs
                    // while magnetDeactivated is true, as it is by default.
                    move.canPickUp = true;
                }
            }
            else if (other.CompareTag("Player Bubble"))
            {
                CollectCoin();
                Destroy(gameObject);
            }
        }

        public void CollectCoin()
        {
            // Raised first and for both sizes: Count adds coinValue itself, so a coin of value 5
            // adds 5 and then takes the big-coin path below.
            onCoinCollected.Invoke();
            if (coinValue == 1)
            {
                PlaySfx("ladoo");
                LogAnalytics("ladoos_collected");
                return;
            }
            PlaySfx("bigladoo");
            LogAnalytics("big_ladoos_collected");
            if (hiddenladooCheck)
            {
                Log.Info("Hidden ladoo collected");
                var achievements = AchievementManager.Instance;
                if (achievements.IsAlive())
                    achievements!.ReportAchievementProgress(ServiceSettings.Current.achievement_collect_a_hidden_laddoo, 100f);
            }
        }

        static void PlaySfx(string name)
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlaySFX(name);
        }

        static void LogAnalytics(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }
    }
}
