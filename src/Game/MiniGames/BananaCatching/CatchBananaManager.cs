using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.BananaCatching
{
    /// <summary>
    /// Banana catching: the hero shakes the tree, a banana falls every second somewhere across it,
    /// and the player steers the monkey with his basket under them. Five catches win; three
    /// bananas on the ground, or the ten-second countdown running out, lose.
    /// </summary>
    public class CatchBananaManager : MiniGameManager
    {
        public const string BananaTag = "Banana";

        /// <summary>A close-up camera some scenes carry; the stop pans the level's own camera instead.</summary>
        public GameObject? puzzleCam;
        public Prefab? bananaPrefab;
        /// <summary>Bananas are made under this point, at its height; hiding it clears them all away.</summary>
        public Transform? bananaSpawnPoint;
        /// <summary>The two ends of the stretch bananas drop over.</summary>
        public Transform? bananaSpawnPoint1;
        public Transform? bananaSpawnPoint2;
        public float bananaEachSpawnTime = 1f;
        public float TotalTime = 10f;
        public float currentTime;
        public int playerLife = 3;
        /// <summary>The countdown and the spawner run while this is set.</summary>
        public bool isActive;
        public int bananaToWin = 5;
        public int currentBananaCount;
        public GameObject? basket;
        public Text? timerText;
        public Image? lifeText;
        public Image? bananaCountText;
        /// <summary>By lives left.</summary>
        public Sprite[] lifeSprites = System.Array.Empty<Sprite>();
        /// <summary>By catches, less one.</summary>
        public Sprite[] bananaSprites = System.Array.Empty<Sprite>();
        public GameObject? canvas;
        public BananaAnimation? AnimController;
        public HorizontalJoystickMovement? _joystickMovement;
        /// <summary>The caught bananas, shown in the basket one by one.</summary>
        public GameObject[] banana = System.Array.Empty<GameObject>();

        CountdownText? _countdown;
        Coroutine? _spawner;
        MiniGameFrame? _frame;

        protected override MiniGameFrame Frame => _frame ??= MiniGameFrames.CatchBanana with
        {
            CameraBackDuration = torvikMoveSpeed,
            WinAnimation = AnimController?.torvikWinAnim?.name ?? MiniGameFrames.CatchBanana.WinAnimation,
        };
        protected override Transform? Destination => AnimController?.torvikStopPoint;

        /// <summary>Whether bananas are still being dropped (the spawner ends with the game).</summary>
        public bool IsSpawning => _spawner != null && _spawner.isRunning;

        /// <summary>What the stop needs of its scene to count every catch and miss; empty when it has it all.</summary>
        public static List<string> Problems(int bananaToWin, int playerLife, int caughtBananas, int bananaSprites, int lifeSprites)
        {
            var problems = new List<string>();
            if (bananaToWin < 1) problems.Add("bananaToWin must be at least 1 (it is " + bananaToWin + ").");
            if (playerLife < 1) problems.Add("playerLife must be at least 1 (it is " + playerLife + ").");
            if (caughtBananas < bananaToWin) problems.Add("banana needs " + bananaToWin + " entries to show every catch (it has " + caughtBananas + ").");
            if (bananaSprites < bananaToWin) problems.Add("bananaSprites needs " + bananaToWin + " entries (it has " + bananaSprites + ").");
            if (lifeSprites < playerLife) problems.Add("lifeSprites needs " + playerLife + " entries (it has " + lifeSprites + ").");
            return problems;
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            if (AnimController != null) AnimController._bananaManager = this;
        }

        protected override IEnumerator Arrive() =>
            AnimController != null ? AnimController.ShakeAtTheTree(torvik) : base.Arrive();

        public override void StartPuzzle()
        {
            isActive = true;
            currentTime = TotalTime;
            _countdown ??= new CountdownText(timerText);
            canvas?.SetActive(true);
            basket?.SetActive(true);
            _spawner = StartCoroutine(SpawnBananasCoroutine());
            AnimController?.BringPelmoForward();
        }

        public override void StopPuzzle()
        {
            basket?.SetActive(false);
            Audio?.StopMini();
            if (bananaSpawnPoint != null) bananaSpawnPoint.gameObject.SetActive(false);
        }

        protected override void Update()
        {
            if (!isActive) return;
            currentTime -= Time.deltaTime;
            _countdown?.Show(currentTime);
            if (currentTime <= 0f) PuzzleFailed();
        }

        /// <summary>A banana a second until the game is over; the first a second after the start.</summary>
        public IEnumerator SpawnBananasCoroutine()
        {
            var wait = new WaitForSeconds(bananaEachSpawnTime);
            while (isActive)
            {
                yield return wait;
                if (isActive) SpawnBanana();
            }
        }

        /// <summary>A banana somewhere across the tree, at the drop height; it falls by itself.</summary>
        public void SpawnBanana()
        {
            if (bananaPrefab == null || bananaSpawnPoint == null) return;
            var go = Instantiate(bananaPrefab, bananaSpawnPoint.position, Quaternion.Identity, bananaSpawnPoint);
            if (bananaSpawnPoint1 == null || bananaSpawnPoint2 == null) return;
            float a = bananaSpawnPoint1.position.X, b = bananaSpawnPoint2.position.X;
            var p = go.transform.position;
            go.transform.position = new Vector3(GameRandom.Range(System.MathF.Min(a, b), System.MathF.Max(a, b)), p.Y, p.Z);
        }

        /// <summary>The basket caught one. Once the game is over a late catch changes nothing.</summary>
        public void BananaCollected()
        {
            if (!isActive) return;
            if (currentBananaCount < banana.Length && banana[currentBananaCount] != null) banana[currentBananaCount].SetActive(true);
            currentBananaCount++;
            if (bananaCountText != null && currentBananaCount - 1 < bananaSprites.Length) bananaCountText.sprite = bananaSprites[currentBananaCount - 1];
            Log.Info("Banana Collected: " + currentBananaCount);
            if (currentBananaCount >= bananaToWin) PuzzleSuccess();
        }

        /// <summary>One hit the ground. Once the game is over a late miss changes nothing.</summary>
        public void BananaMissed()
        {
            if (!isActive) return;
            playerLife--;
            if (lifeText != null && playerLife >= 0 && playerLife < lifeSprites.Length) lifeText.sprite = lifeSprites[playerLife];
            Log.Info("Banana Missed: " + playerLife);
            if (playerLife <= 0) PuzzleFailed();
        }

        protected override void OnResult(bool success)
        {
            isActive = false;
            // The drops end with the game, not at the spawner's next turn.
            if (_spawner != null) StopCoroutine(_spawner);
            StopPuzzle();
            _joystickMovement?.KillTweener();
            if (success) Audio?.PlayEnemySFX("pelmowin", 0.5f);
            AnimController?.StartResultAnimation(success);
        }

        protected override void OnCameraBack(bool success)
        {
            canvas?.SetActive(false);
            AnimController?.StopShakingTree();
        }

        protected override void CleanUp() => canvas?.SetActive(false);
    }
}
