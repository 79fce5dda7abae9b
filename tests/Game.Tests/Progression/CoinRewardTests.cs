/*
 * Checks the coin animation that adds a run's score to the counter: coins leave a pile one after
 * another, and the count goes up as they arrive. Build makes a small interface with coins at known
 * places; a test runs a frame, calls CountCoins and steps time to points before and after the
 * expected end. The loop that checks the reset repeats the position and angle formulas of Build,
 * so the two must change together.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Progression
{
    public class CoinRewardTests
    {
        /// <summary>A counter with its icon, a goal point and a pile of coins at scattered places.</summary>
        static CoinReward Build(TestHost host, int coins)
        {
            CoinReward reward = null!;
            host.Build(() =>
            {
                var canvas = GameObject.CreateUi("Canvas");
                canvas.AddComponent<Canvas>();
                var box = GameObject.CreateUi("CoinCounter", canvas.transform);
                GameObject.CreateUi("CoinIcon", box.transform);
                var counter = GameObject.CreateUi("Counter", box.transform).AddComponent<Text>();
                var target = (RectTransform)GameObject.CreateUi("Target", canvas.transform).transform;
                target.anchoredPosition = new Vector2(400f, 100f);
                var pile = GameObject.CreateUi("PileOfCoins", canvas.transform);
                // Position and angle differ from coin to coin, so one put back in the wrong place
                // is noticed: coin 3 lies at (-150, 20), turned by 30 degrees.
                for (int i = 0; i < coins; i++)
                {
                    var coin = (RectTransform)GameObject.CreateUi("Coin" + i, pile.transform).transform;
                    coin.anchoredPosition = new Vector2(-50f * i, 20f);
                    coin.localEulerAngles = new Vector3(0f, 0f, 10f * i);
                    coin.localScale = Vector3.Zero;
                }
                reward = canvas.AddComponent<CoinReward>();
                reward.pileOfCoins = pile;
                reward.counter = counter;
                reward.target = target;
            });
            return reward;
        }

        /// <summary>
        /// A coin is worth the whole part of score / pile, but at least 1: 37.9 over 10 coins gives
        /// 3 each, so 30; 5 over 4 gives 1 each, so 3 + 4 = 7; a score of 0 still adds 10. An empty
        /// pile adds nothing.
        /// </summary>
        [Theory]
        // score, the run's coins, coins in the pile, the count it ends on
        [InlineData(0f, 12, 10, 22)]
        [InlineData(250f, 12, 10, 262)]
        [InlineData(37.9f, 0, 10, 30)]
        [InlineData(5f, 3, 4, 7)]
        [InlineData(250f, 12, 0, 12)]
        public void TheCountRisesByAShareOfTheScoreForEveryCoinThatArrives(float score, int coins, int pile, int final)
        {
            using var host = new TestHost();
            var reward = Build(host, pile);
            host.Frame();

            reward.CountCoins(score, coins);
            Assert.Equal(coins.ToString(), reward.counter!.text);
            // Coins follow each other 0.1 s apart and one needs 1.9 s: for 10 coins that is 0.9 +
            // 1.9 = 2.8 s, so at 2.75 s the count must still be short.
            float lastArrival = (pile - 1) * 0.1f + 1.9f;
            // With no coins the counter shows its final value from the start, so there is no
            // unfinished count to look for.
            if (pile > 0)
            {
                host.Seconds(lastArrival - 0.05f);
                Assert.NotEqual(final.ToString(), reward.counter.text);
            }
            host.Seconds(1f);

            Assert.Equal(final.ToString(), reward.counter.text);
            Assert.Equal(pile > 0, Log.Contains("Resetting coin reward"));
        }

        [Fact]
        public void AfterTheCountEveryCoinIsBackInThePileUnseen()
        {
            using var host = new TestHost();
            var reward = Build(host, 5);
            host.Frame();

            reward.CountCoins(100f, 4);
            host.Seconds(1.2f);
            Assert.NotEqual(Vector3.Zero, reward.coinTransforms[0].localScale);
            host.Seconds(2f);

            for (int i = 0; i < 5; i++)
            {
                var coin = reward.coinTransforms[i];
                Assert.Equal(new Vector2(-50f * i, 20f), coin.anchoredPosition);
                Assert.Equal(10f * i, coin.localEulerAngles.Z, 3);
                Assert.Equal(Vector3.Zero, coin.localScale);
            }
            // The running total is cleared while the label keeps the result, 4 + 5 × 20 = 54.
            Assert.Equal(0, reward.currentCoins);
            Assert.Equal("54", reward.counter!.text);
        }
    }
}
