using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Events;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MiniGames.BalloonPuzzle
{
    /// <summary>
    /// Balloon popping: behind the curtain balloons float up; five good pops win, three lives lost
    /// lose. A bad balloon tapped costs a life, and so does a good one that floats away.
    /// </summary>
    public class BalloonManager : MiniGameManager
    {
        /// <summary>The live balloon stop.</summary>
        public static BalloonManager? instance;

        public Transform? torvikEndPoint;
        public int totalBalloonsRequired = 5;
        public int totalBalloonsPopped;
        public int lives = 3;
        public Prefab? balloonPrefab;
        public Transform? spawnPoint;
        public Image? lifeText;
        public Sprite[] lifeSprites = System.Array.Empty<Sprite>();
        public Image? ballonCountText;
        public Sprite[] balloonSprites = System.Array.Empty<Sprite>();
        public GameObject? canvas;
        /// <summary>Raised as the curtain closes on a result: every balloon still up goes.</summary>
        public readonly GameEvent OnPuzzleComplete = new();

        public const float SpawnInterval = 1.5f;

        protected override MiniGameFrame Frame => MiniGameFrames.Balloon;
        protected override Transform? Destination => torvikEndPoint;

        protected override void Awake()
        {
            if (instance.IsAlive() && instance != this)
            {
                Destroy(gameObject);
                return;
            }
            instance = this;
            base.Awake();
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public override void StartPuzzle()
        {
            StartCoroutine(SpawnBallons());
            canvas?.SetActive(true);
        }

        public override void StopPuzzle() { }

        /// <summary>A balloon every 1.5 s from just below the view, until the game is decided.</summary>
        public IEnumerator SpawnBallons()
        {
            while (!IsDecided)
            {
                if (balloonPrefab != null && spawnPoint != null)
                {
                    var offset = new Vector3(GameRandom.Range(-10f, 10f), GameRandom.Range(-10f, -5f), 0f);
                    Instantiate(balloonPrefab, spawnPoint.position + offset, Quaternion.Identity, spawnPoint);
                }
                yield return new WaitForSeconds(SpawnInterval);
            }
        }

        /// <summary>A balloon reports in: true for a good pop, false for a life lost.</summary>
        public void PopBalloons(bool isGoodBalloon)
        {
            if (IsDecided)
            {
                Log.Info("Cannot pop balloons. Puzzle is already complete or failed.");
                return;
            }
            Log.Info("Balloon Popped");
            if (isGoodBalloon)
            {
                if (ballonCountText != null && totalBalloonsPopped < balloonSprites.Length)
                    ballonCountText.sprite = balloonSprites[totalBalloonsPopped];
                totalBalloonsPopped++;
                Log.Info("Good Balloon Popped");
                if (totalBalloonsPopped >= totalBalloonsRequired) PuzzleSuccess();
            }
            else
            {
                lives--;
                if (lifeText != null && lives >= 0 && lives < lifeSprites.Length)
                    lifeText.sprite = lifeSprites[lives];
                Log.Info("Bad Balloon Popped");
                if (lives <= 0) PuzzleFailed();
            }
        }

        /// <summary>The hero inside the view cheers.</summary>
        public void PuzzleCompleteAnimation()
        {
            Play(torvikInside, "win", false);
            Audio?.PlayTorvikSFX("torvikYay", 0.5f);
        }

        protected override void OnResult(bool success)
        {
            if (success) PuzzleCompleteAnimation();
        }

        protected override void OnResultTidyUp(bool success) => OnPuzzleComplete.Invoke();

        // Once played the stop is gone, so riding back past it starts nothing.
        protected override void CleanUp() => Destroy(gameObject);
    }
}
