using System.Numerics;
using System.Text;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.Collectables
{
    /// <summary>The level's hidden word: when the collected letters spell it, a bonus of 100 coins.</summary>
    public class CollectableLetterManager : GameBehaviour
    {
        public CollectabeLetter[] collectabeLetters = System.Array.Empty<CollectabeLetter>();
        public string wordToCollect = "TEST";
        public GameObject? coinUIImage;

        public void CheckWord()
        {
            // Read in the letters' own order, so letters taken out of order still spell the word.
            var word = new StringBuilder();
            foreach (var letter in collectabeLetters)
                if (letter != null && letter.isCollected) word.Append(letter.thisLetter);
            string result = word.ToString();
            if (result == wordToCollect)
            {
                Log.Info("Word collected");
                CollectReward();
            }
            else Log.Info("Word not collected :  " + result + " : " + wordToCollect);
        }

        public void CollectReward()
        {
            var icon = coinUIImage;
            if (icon != null)
                LightTween.Scale(icon, new Vector3(1.5f, 1.5f, 0f), 1f).setEase(LightEase.PunchScale)
                    .setOnComplete(() => LightTween.Scale(icon, new Vector3(1f, 1f, 0f), 0.5f).setEase(LightEase.OutCubic));
            GameManager.Live?.IncrementCoin(100);
        }
    }
}
