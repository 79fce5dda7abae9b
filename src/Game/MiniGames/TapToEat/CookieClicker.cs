using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.TapToEat
{
    /// <summary>
    /// The eating race: behind the curtain the hero and the bully sit at their plates of ladoos.
    /// For ten seconds every tap of the button is one ladoo down the hero's throat while the
    /// bully eats at his own pace; when the time is up the hero wins if he ate at least as many.
    /// </summary>
    public class CookieClicker : ContestManager
    {
        public const string PlusOne = "+1";
        /// <summary>How fast the eaters chew: every eating move, and all after it, plays half as fast again.</summary>
        public const float EatingTimeScale = 1.5f;
        public static readonly Color Green = new(0f, 1f, 0f, 1f);
        public static readonly Color Orange = new(1f, 0.65f, 0f, 1f);
        public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
        public static readonly Color Red = new(1f, 0f, 0f, 1f);

        public float gameDuration = 10f;
        public Text? scoreText;
        public Text? timerText;
        /// <summary>One "+1" that flies up from the button at a tap.</summary>
        public Prefab? popupTextPrefab;
        public Transform? popupTextParent;
        public int poolSize = 10;
        public float popupMoveDistance = 50f;
        public float popupDuration = 1f;
        public int score;
        public float timeRemaining;
        public readonly Queue<Text> popupTextPool = new();
        public TapTapAI? enemyAI;

        public AnimationReference? torvikKickAnim;
        public AnimationReference? grundoEatAnim;
        public AnimationReference? GrundoIdleAnim;

        readonly Action<TrackEntry> _heroChewed, _bullyChewed;
        int _shownTenths = int.MinValue;
        bool _poolBuilt;

        public CookieClicker()
        {
            _heroChewed = e => BackTo(torvikInside, e, "idle");
            _bullyChewed = e => BackTo(grundo, e, Or(GrundoIdleAnim, "idle"));
        }

        protected override MiniGameFrame ContestFrame => MiniGameFrames.CookieClicker;

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_poolBuilt) return;
            _poolBuilt = true;
            InitializePopupTextPool();
        }

        protected override void Validate()
        {
            base.Validate();
            if (scoreText == null || timerText == null) Log.Error("CookieClicker: the score and the countdown need their labels.");
            if (enemyAI == null) Log.Error("CookieClicker: no computer eater; the bully would never eat.");
            if (!(gameDuration > 0f))
            {
                Log.Error("CookieClicker: a race of " + gameDuration.ToString(CultureInfo.InvariantCulture) + " s cannot be run; it runs 10 s.");
                gameDuration = 10f;
            }
            if (poolSize < 0)
            {
                Log.Error("CookieClicker: " + poolSize + " popups; none are shown.");
                poolSize = 0;
            }
        }

        // ---- the race ----

        public override void StartPuzzle()
        {
            ResetGame();
            gameCanvas?.SetActive(true);
        }

        public override void StopPuzzle() { }

        public void ResetGame()
        {
            score = 0;
            timeRemaining = gameDuration;
            isGameActive = true;
            UpdateScoreUI();
            _shownTenths = int.MinValue;
            WriteTimer(timeRemaining);
            enemyAI?.ResetGame();
        }

        /// <summary>Bound to a scene control only: the race from the start, with the button working again.</summary>
        public void RestartGame()
        {
            if (cookieButton != null) cookieButton.interactable = true;
            ResetGame();
        }

        /// <summary>One ladoo for the hero. Every tap counts; the chewing and its sound follow one mouthful at a time.</summary>
        public override void OnCookieClicked()
        {
            if (!isGameActive) return;
            score++;
            UpdateScoreUI();
            ShowPopupText();
            if (IsPlaying(torvikInside, torvikKickAnim)) return;
            Chew(torvikInside, torvikKickAnim, _heroChewed);
            Audio?.PlayEnemySFX("ladooeating", 0.7f);
        }

        /// <summary>One ladoo for the bully, from the computer eater.</summary>
        public void OnEnemyCookieClicked()
        {
            if (!isGameActive) return;
            if (IsPlaying(grundo, grundoEatAnim)) return;
            Chew(grundo, grundoEatAnim, _bullyChewed);
        }

        /// <summary>Whether the skeleton is in the middle of that move; one with nothing playing is not.</summary>
        static bool IsPlaying(SkeletonAnimation? skeleton, AnimationReference? move)
        {
            var current = skeleton.IsAlive() ? skeleton!.AnimationState.GetCurrent(0) : null;
            return current != null && current.Animation.Name == (string)move;
        }

        static void Chew(SkeletonAnimation? skeleton, AnimationReference? move, Action<TrackEntry> chewed)
        {
            var entry = Play(skeleton, move, false);
            if (entry == null) return;
            skeleton!.timeScale = EatingTimeScale;
            entry.Complete += chewed;
        }

        /// <summary>
        /// A mouthful swallowed: back to the resting loop, but only while that mouthful is still
        /// what plays; a cheer or a sulk that replaced it stays.
        /// </summary>
        static void BackTo(SkeletonAnimation? skeleton, TrackEntry chewed, string rest)
        {
            if (!skeleton.IsAlive() || !ReferenceEquals(skeleton!.AnimationState.GetCurrent(0), chewed)) return;
            skeleton.AnimationState.SetAnimation(0, rest, true);
        }

        public void UpdateScoreUI()
        {
            if (scoreText != null) scoreText.text = score.ToString(CultureInfo.InvariantCulture);
        }

        protected override void Update()
        {
            if (isGameActive) UpdateTimer();
        }

        /// <summary>The countdown: green at the start, orange at half time, red at the end.</summary>
        public void UpdateTimer()
        {
            timeRemaining -= Time.deltaTime;
            if (timeRemaining <= 0f)
            {
                timeRemaining = 0f;
                EndGame();
                return;
            }
            if (timerText == null) return;
            timerText.color = TimerColour(timeRemaining / gameDuration);
            WriteTimer(timeRemaining);
        }

        /// <summary>The countdown's colour for the share of the race still to run.</summary>
        public static Color TimerColour(float r)
        {
            if (r > 0.5f)
            {
                float a = Math.Clamp(1f - (r - 0.5f) * 2f, 0f, 1f);
                return new Color(a, 1f - 0.35f * a, 0f, 1f);
            }
            float b = Math.Clamp(1f - 2f * r, 0f, 1f);
            return new Color(1f, 0.65f - 0.65f * b, 0f, 1f);
        }

        // The label shows tenths; writing it only when they change keeps the frame free of new strings.
        void WriteTimer(float seconds)
        {
            if (timerText == null) return;
            int tenths = (int)MathF.Round(seconds * 10f, MidpointRounding.AwayFromZero);
            if (tenths == _shownTenths) return;
            _shownTenths = tenths;
            timerText.text = seconds.ToString("F1", CultureInfo.InvariantCulture);
        }

        /// <summary>Time is up: the button goes dead and the race is decided; a tie is the hero's.</summary>
        public void EndGame()
        {
            isGameActive = false;
            if (cookieButton != null) cookieButton.interactable = false;
            int bully = enemyAI != null ? enemyAI.enemyScore : 0;
            if (timerText != null)
            {
                timerText.text = "0.0";
                _shownTenths = 0;
                timerText.color = score > bully ? Green : score == bully ? Yellow : Red;
            }
            if (score >= bully) PuzzleSuccess();
            else PuzzleFailed();
        }

        protected override void OnResult(bool success)
        {
            if (enemyAI != null) enemyAI.isGameActive = false;
            if (success)
            {
                PuzzleCompleteAnimation();
                Play(torvikInside, Or(torvikWinAnim, "win"), false);
                Play(grundo, "Sad", false);
            }
            else
            {
                Play(torvikInside, "loss", false);
                Play(grundo, "Win", false);
            }
        }

        // ---- the "+1" popups ----

        public void InitializePopupTextPool()
        {
            if (popupTextPrefab == null) return;
            for (int i = 0; i < poolSize; i++)
            {
                var go = Instantiate(popupTextPrefab, popupTextParent);
                go.SetActive(false);
                var text = go.GetComponent<Text>();
                if (text == null)
                {
                    Log.Error("CookieClicker: the popup template has no text.");
                    Destroy(go);
                    return;
                }
                popupTextPool.Enqueue(text);
            }
        }

        /// <summary>A "+1" flies up and fades from the button; with every popup in the air the tap still counts.</summary>
        public void ShowPopupText()
        {
            if (popupTextPool.Count == 0 || cookieButton == null) return;
            var popup = popupTextPool.Dequeue();
            popup.gameObject.SetActive(true);
            var from = cookieButton.transform.position;
            popup.transform.position = from;
            popup.text = PlusOne;
            var target = from + new Vector3(GameRandom.Range(-popupMoveDistance, popupMoveDistance), popupMoveDistance, 0f);
            StartCoroutine(AnimatePopupText(popup, target));
        }

        public IEnumerator AnimatePopupText(Text popupText, Vector3 targetPosition)
        {
            var start = popupText.transform.position;
            var colour = popupText.color;
            float elapsed = 0f;
            while (elapsed < popupDuration)
            {
                float t = Math.Clamp(elapsed / popupDuration, 0f, 1f);
                popupText.transform.position = start + (targetPosition - start) * t;
                popupText.color = colour.WithAlpha(1f - t);
                elapsed += Time.deltaTime;
                yield return null;
            }
            popupText.gameObject.SetActive(false);
            popupText.color = colour;
            popupTextPool.Enqueue(popupText);
        }
    }
}
