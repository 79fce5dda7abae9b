using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers
{
    /// <summary>The level-complete panel's coin counter; shows the run's coins.</summary>
    public class CoinReward : GameBehaviour
    {
        public Text? counter;
        public int currentCoins;
        public float score;

        public void CountCoins(float totalScore, int currentCoins)
        {
            score = totalScore;
            this.currentCoins = currentCoins;
            if (counter != null) counter.text = currentCoins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
