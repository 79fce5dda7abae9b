using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.QTE;

namespace TorvikRide.Game.MiniGames.FruitPicking
{
    /// <summary>
    /// Fruit picking: the twins want fruit from the tree. Each target hit in time makes the hero
    /// kick the tree, which shakes a fruit down; every hit is worth 50 coins, paid at the end
    /// whether the sequence is won or lost.
    /// </summary>
    public class PickFruitsManager : MiniGameManager, IPickFruitsManager
    {
        public const int CoinsPerFruit = 50;
        /// <summary>More hits than this and the twins cheer even when the sequence is lost.</summary>
        public const int HappyAbove = 5;
        public const string Kick = "kick_anim";
        public const string Joy = "Joy2";
        public const string Sad = "Sad2 Idle";
        public const string NoFruitsWarning = "No fruits or spawn points set up in the PickFruitsManager.";

        /// <summary>Under the tree, where the hero runs to.</summary>
        public Transform? torvikEndPoint;
        public FruitsQuickTimeEventManager? quickTimeEventManager;
        public Text? fruitCountText;
        public Text? scoreText;
        public GameObject? canvas;
        public SkeletonAnimation? pimbo;
        public SkeletonAnimation? wimbo;
        /// <summary>The fruit that drops; one of <see cref="spawnPoints"/> is chosen for each.</summary>
        public Prefab? fruits;
        public Transform[] spawnPoints = System.Array.Empty<Transform>();

        // The hits as last read from the sequence, which keeps counting until its object goes.
        int _hits;
        int _shown = -1;

        protected override MiniGameFrame Frame => MiniGameFrames.PickFruits;
        protected override Transform? Destination => torvikEndPoint;

        /// <summary>The hits counted so far; the last count once the sequence's object is gone.</summary>
        public int Hits => quickTimeEventManager.IsAlive() ? _hits = quickTimeEventManager!.totalSuccess : _hits;

        public override void StartPuzzle()
        {
            quickTimeEventManager?.StartQTESequence();
            ShowCounts();
            canvas?.SetActive(true);
        }

        /// <summary>Nothing calls this: a binding that ends the stop early only hands the vehicle back.</summary>
        public override void StopPuzzle() => ContinuePlayer();

        protected override void Update() => ShowCounts();

        void ShowCounts()
        {
            int hits = Hits;
            // The texts change only with a hit, so they are written only then.
            if (hits == _shown) return;
            _shown = hits;
            if (fruitCountText != null) fruitCountText.text = hits.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (scoreText != null) scoreText.text = (hits * CoinsPerFruit).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        public void KickTree()
        {
            Play(torvik, Kick, false);
            Audio?.PlaySFX("kicktree");
        }

        /// <summary>A fruit pops out at one of the drop points.</summary>
        public void SpawnFruits()
        {
            if (fruits == null || spawnPoints.Length == 0)
            {
                Log.Warning(NoFruitsWarning);
                return;
            }
            var at = spawnPoints[GameRandom.Range(0, spawnPoints.Length)];
            if (at == null) return;
            var fruit = Instantiate(fruits, at.position, at.rotation);
            var size = fruit.transform.localScale;
            fruit.transform.localScale = Vector3.Zero;
            fruit.transform.TweenScale(size, 0.5f).SetEase(Ease.OutBounce);
        }

        public void PuzzleCompleteAnimation()
        {
            Play(wimbo, Joy, true);
            Play(pimbo, Joy, true);
            Audio?.PlayEnemySFX("pwhappy", 0.5f);
        }

        protected override void OnResult(bool success)
        {
            int hits = Hits;
            GameManager.Live?.IncrementCoin(hits * CoinsPerFruit);
            if (success || hits > HappyAbove) PuzzleCompleteAnimation();
            else
            {
                Play(wimbo, Sad, false);
                Play(pimbo, Sad, false);
            }
        }

        protected override void OnCameraBack(bool success)
        {
            ShowCounts();
            // A shake still under way would lose its fruit with the sequence's object: it goes once the last fruit is down.
            if (quickTimeEventManager.IsAlive())
            {
                if (quickTimeEventManager!.ShakesPending > 0) StartCoroutine(DestroySequenceAfterShakes(quickTimeEventManager));
                else quickTimeEventManager.Destroy();
            }
            canvas?.SetActive(false);
        }

        static IEnumerator DestroySequenceAfterShakes(FruitsQuickTimeEventManager sequence)
        {
            yield return new WaitWhile(() => sequence.IsAlive() && sequence.ShakesPending > 0);
            if (sequence.IsAlive()) sequence.Destroy();
        }

        protected override void CleanUp()
        {
            if (fruitCountText != null) fruitCountText.gameObject.SetActive(false);
        }
    }
}
