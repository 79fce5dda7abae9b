/*
 * Animates a finished run's coins into an on-screen total. Awake records the resting pose of each
 * coin in the pile, and CountCoins then starts one tween sequence per recorded coin. Each sequence
 * ends in CoinArrived, which raises the total, and the last arrival puts the coins back and clears
 * the run's numbers. The three lists share one index, so they must be filled and cleared together,
 * and the poses must be cached before counting starts.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The level-complete panel's coin count: a pile of coins pops up, flies to the counter one by
    /// one and each arrival adds a share of the run's air-time score. A display only: it stores nothing.
    /// </summary>
    public class CoinReward : GameBehaviour
    {
        public GameObject? pileOfCoins;
        public Text? counter;
        public RectTransform? target;
        public int coinsAmount = 10;
        public List<RectTransform> coinTransforms = new();
        public List<Vector2> originalPositions = new();
        public List<Quaternion> originalRotations = new();
        public int currentCoins;
        public float score;
        public float scorePerCoin;

        /// <summary>
        /// Sequences finished in the current round; compared with the number of cached coins to
        /// recognise the last one.
        /// </summary>
        int _arrived;

        protected override void Awake()
        {
            CacheCoinTransforms();
            pileOfCoins?.SetActive(true);
        }

        public void CacheCoinTransforms()
        {
            // Clearing first lets a repeated call rebuild the lists without duplicates. Call it
            // only while the coins are at rest, since the poses read here are the ones a reset
            // restores.
            coinTransforms.Clear();
            originalPositions.Clear();
            originalRotations.Clear();
            if (pileOfCoins == null) return;
            var pile = pileOfCoins.transform;
            for (int i = 0; i < pile.childCount; i++)
            {
                // Skipped children take no slot, so a list index can differ from the child index.
                if (pile.GetChild(i) is not RectTransform coin) continue;
                coinTransforms.Add(coin);
                originalPositions.Add(coin.anchoredPosition);
                originalRotations.Add(coin.localRotation);
            }
        }

        public void CountCoins(float totalScore, int currentCoins)
        {
            if (pileOfCoins != null) Tweens.Kill(pileOfCoins.transform);
            this.currentCoins = currentCoins;
            score = totalScore;
            ShowCounter();
            // A tenth of the score, but at least 1, so a low score still moves the counter.
            scorePerCoin = MathF.Max(score * 0.1f, 1f);
            AnimateCoins();
        }

        public void AnimateCoins()
        {
            _arrived = 0;
            var goal = target != null ? target.anchoredPosition : Vector2.Zero;
            for (int i = 0; i < coinTransforms.Count; i++)
            {
                var coin = coinTransforms[i];
                coin.localScale = Vector3.Zero;
                // Ends a tween left from an earlier round, so that two never drive the same coin.
                Tweens.Kill(coin);
                Tweens.Sequence()
                    .Append(coin.TweenScale(0.045f, 0.3f).SetEase(Ease.OutBack))
                    .AppendInterval(0.5f)
                    .Append(coin.TweenAnchorPos(goal, 0.8f).SetEase(Ease.InBack))
                    .Join(coin.TweenRotate(Vector3.Zero, 0.5f, RotateMode.Fast).SetEase(Ease.Flash))
                    .Append(coin.TweenScale(0f, 0.3f).SetEase(Ease.OutBack))
                    .SetDelay(i * 0.1f)
                    .OnComplete(CoinArrived);
            }
            var icon = CounterIcon();
            // The first coin lands after 0.3 + 0.5 + 0.8 = 1.6 seconds, so the pulse starts just
            // after it.
            icon?.TweenScale(0.095f, 0.1f).SetLoops(10, LoopType.Yoyo).SetEase(Ease.InOutSine).SetDelay(1.7f);
        }

        void CoinArrived()
        {
            UpdateCoins();
            _arrived++;
            if (_arrived >= coinTransforms.Count) ResetCoinReward();
        }

        public void UpdateCoins()
        {
            // The fraction is dropped at each arrival: a score of 257 gives 25.7 per coin, so ten
            // coins add 250.
            currentCoins += (int)MathF.Floor(scorePerCoin);
            ShowCounter();
        }

        public void ResetCoinReward()
        {
            Log.Info("Resetting coin reward");
            if (pileOfCoins != null) Tweens.Kill(pileOfCoins.transform);
            for (int i = 0; i < coinTransforms.Count; i++)
            {
                var coin = coinTransforms[i];
                coin.anchoredPosition = originalPositions[i];
                coin.localRotation = originalRotations[i];
                coin.localScale = Vector3.Zero;
            }
            // The counter is not redrawn here, so the final total stays on screen.
            currentCoins = 0;
            score = 0f;
        }

        void ShowCounter()
        {
            if (counter != null) counter.text = currentCoins.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>The coin icon beside the counter: the first child of the counter's parent.</summary>
        Transform? CounterIcon()
        {
            var parent = counter != null ? counter.transform.parent : null;
            return parent != null && parent.childCount > 0 ? parent.GetChild(0) : null;
        }
    }
}
