using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.MathPuzzle
{
    /// <summary>
    /// The number board: each round shows a few different numbers on buttons, to be tapped from the
    /// smallest to the largest before the round's time runs out. Later rounds bring more numbers,
    /// larger ones and less time. A wrong tap or a round run out costs one of the lives (a timed-out
    /// round is played again); the last life lost loses, clearing the last round wins.
    /// </summary>
    public class MathPuzzleGame : MiniGameManager
    {
        /// <summary>From this many seconds left the timer pulses and turns red.</summary>
        public const float HurryFrom = 3f;
        public const float FlashSeconds = 0.25f;
        public static readonly Color TimerOrange = new(252f / 255f, 161f / 255f, 54f / 255f, 1f);
        static readonly Color Green = new(0f, 1f, 0f, 1f);

        public Transform? torvikEndPoint;
        public GameObject? canvas;

        public int numberOfRounds = 5;
        public int allowedAttempts = 3;
        public int livesLeft;
        public int currentRound = 1;
        public int baseNumbersPerRound = 3;
        public int maxNumbersPerRound = 6;
        public int baseNumberRange = 20;
        public int maxNumberRange = 100;
        public float baseRoundTimeLimit = 10f;
        public float minRoundTimeLimit = 5f;

        public readonly List<int> currentNumbers = new();
        /// <summary>The numbers still to tap, smallest first.</summary>
        public readonly List<int> correctOrder = new();
        public float timeRemaining;
        public bool roundActive;

        public Text? timerText;
        /// <summary>The timer's resting scale, the base of its pulse.</summary>
        public Vector3 timerScale = new(2.166667f, 2.166667f, 2.166667f);
        public Image? livesText;
        /// <summary>The lives picture for each number of lives left, from none up.</summary>
        public Sprite?[] lifeSprites = System.Array.Empty<Sprite?>();
        public Image? roundText;
        /// <summary>The round picture for each round, the first round first.</summary>
        public Sprite?[] roundSprites = System.Array.Empty<Sprite?>();
        public Transform? numberButtonsContainer;
        public Prefab? numberButtonPrefab;

        readonly HashSet<int> _drawn = new();
        readonly List<(float key, int number)> _shuffle = new();
        CountdownText? _countdown;
        MiniGameFrame? _frame;
        bool _livesSet;

        // Every walk and the pan to the board last as long as the hero's pace says.
        protected override MiniGameFrame Frame => _frame ??= MiniGameFrames.MathPuzzle with
        {
            CameraDuration = torvikMoveSpeed + 1f,
            WalkDuration = torvikMoveSpeed + 1f,
            RunBackDuration = torvikMoveSpeed + 1f,
        };

        protected override Transform? Destination => torvikEndPoint;

        protected override void Awake()
        {
            base.Awake();
            Validate();
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_livesSet) return;
            _livesSet = true;
            livesLeft = allowedAttempts;
        }

        /// <summary>How many numbers a round shows.</summary>
        public int CountOf(int round) => System.Math.Min(baseNumbersPerRound + round / 2, maxNumbersPerRound);

        /// <summary>The round's numbers are drawn from 1 up to one under this.</summary>
        public int RangeOf(int round) => System.Math.Min(baseNumberRange + 5 * round, maxNumberRange);

        public float TimeOf(int round) => System.MathF.Max(minRoundTimeLimit, baseRoundTimeLimit - 0.5f * round);

        /// <summary>
        /// A round that cannot draw enough different numbers would never be set up, and a missing
        /// picture would leave the lives or the round unshown: say so as the stop is built.
        /// </summary>
        void Validate()
        {
            for (int r = 1; r <= numberOfRounds; r++)
            {
                int count = CountOf(r), range = RangeOf(r);
                if (range - 1 < count)
                    Log.Error("Maths board: round " + r + " shows " + count + " different numbers but draws them from only "
                        + System.Math.Max(0, range - 1) + " values (1 to " + (range - 1) + ").");
            }
            if (lifeSprites.Length < allowedAttempts)
                Log.Error("Maths board: " + lifeSprites.Length + " lives pictures for " + allowedAttempts + " lives; every count from 0 up needs one.");
            if (roundSprites.Length < numberOfRounds)
                Log.Error("Maths board: " + roundSprites.Length + " round pictures for " + numberOfRounds + " rounds.");
        }

        // ---- the rounds ----

        public override void StartPuzzle()
        {
            canvas?.SetActive(true);
            StartRound();
        }

        public override void StopPuzzle() { }

        public void StartRound()
        {
            int r = currentRound;
            if (r > numberOfRounds)
            {
                EndGame(true);
                return;
            }
            timeRemaining = TimeOf(r);
            int count = CountOf(r), range = RangeOf(r);
            if (count > range - 1)
            {
                // Drawing more different numbers than the range holds would never end.
                Log.Warning("Maths board: round " + r + " wants " + count + " numbers from only " + System.Math.Max(0, range - 1)
                    + " values; it shows " + System.Math.Max(0, range - 1) + ".");
                count = System.Math.Max(0, range - 1);
            }
            GenerateRandomNumbers(count, range);
            correctOrder.Clear();
            correctOrder.AddRange(currentNumbers);
            correctOrder.Sort();
            DisplayNumbers();
            var picture = r - 1 < roundSprites.Length ? roundSprites[r - 1] : null;
            if (roundText != null && picture != null) roundText.sprite = picture;
            roundActive = true;
            // A round with nothing to tap is cleared as soon as it is shown.
            if (correctOrder.Count == 0) NextRound();
        }

        /// <summary>Different whole numbers from 1 up to one under the range, into <see cref="currentNumbers"/>.</summary>
        public void GenerateRandomNumbers(int count, int range)
        {
            _drawn.Clear();
            currentNumbers.Clear();
            count = System.Math.Min(count, System.Math.Max(0, range - 1));
            while (_drawn.Count < count)
            {
                int n = GameRandom.Range(1, range);
                if (_drawn.Add(n)) currentNumbers.Add(n);
            }
        }

        /// <summary>The old round's buttons go at the frame's end; the new numbers stand in a fresh random order.</summary>
        public void DisplayNumbers()
        {
            if (numberButtonsContainer == null || numberButtonPrefab == null) return;
            for (int i = 0; i < numberButtonsContainer.childCount; i++)
                Destroy(numberButtonsContainer.GetChild(i).gameObject);

            _shuffle.Clear();
            foreach (int n in currentNumbers) _shuffle.Add((GameRandom.value, n));
            _shuffle.Sort((a, b) => a.key.CompareTo(b.key));
            foreach (var (_, number) in _shuffle)
            {
                var go = Instantiate(numberButtonPrefab, numberButtonsContainer);
                var button = go.GetComponent<Button>();
                var label = go.GetComponentInChildren<Text>(true);
                if (label != null) label.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (button == null)
                {
                    Log.Error("Maths board: the number button template has no button.");
                    continue;
                }
                int n = number;
                button.onClick.AddListener(() => OnNumberSelected(n, button));
            }
        }

        public void OnNumberSelected(int selectedNumber, Button button)
        {
            if (!roundActive) return;
            var image = button.GetComponent<Image>();
            if (correctOrder.Count > 0 && selectedNumber == correctOrder[0])
            {
                correctOrder.RemoveAt(0);
                button.interactable = false;
                Flash(image, Green);
                if (correctOrder.Count == 0) NextRound();
                return;
            }
            livesLeft--;
            UpdateLivesText();
            Flash(image, Color.red);
            if (livesLeft <= 0) EndGame(false);
        }

        void NextRound()
        {
            roundActive = false;
            currentRound++;
            StartRound();
        }

        static void Flash(Image? image, Color to)
        {
            if (image == null) return;
            Tweens.Sequence().Append(image.TweenColor(to, FlashSeconds)).Append(image.TweenColor(Color.white, FlashSeconds));
        }

        public void UpdateLivesText()
        {
            if (livesText == null) return;
            int i = System.Math.Max(0, livesLeft);
            if (i < lifeSprites.Length && lifeSprites[i] != null) livesText.sprite = lifeSprites[i];
        }

        protected override void Update()
        {
            if (!roundActive) return;
            timeRemaining -= Time.deltaTime;
            _countdown ??= new CountdownText(timerText);
            _countdown.Write(timeRemaining);
            if (timerText != null)
            {
                var t = timerText.transform;
                if (timeRemaining <= HurryFrom)
                {
                    if (!Tweens.IsTweening(t))
                        t.TweenPunchScale(timerScale * 0.2f, 0.5f, 1, 0.5f).SetLoops(-1, LoopType.Restart);
                    // One reddening at a time: a fresh tween every frame would only restart the same fade.
                    if (!Tweens.IsTweening(timerText)) timerText.TweenColor(Color.red, FlashSeconds);
                }
                else
                {
                    // A reddening left from the round before would otherwise win over the orange.
                    Tweens.Kill(t, complete: true);
                    Tweens.Kill(timerText);
                    timerText.color = TimerOrange;
                }
            }
            if (timeRemaining <= 0f) EndRound(false);
        }

        public void EndRound(bool success)
        {
            roundActive = false;
            if (success) currentRound++;
            else
            {
                livesLeft--;
                UpdateLivesText();
                if (livesLeft <= 0)
                {
                    EndGame(false);
                    return;
                }
            }
            StartRound();
        }

        public void EndGame(bool won)
        {
            roundActive = false;
            if (timerText != null)
            {
                // A reddening or a pulse still running would paint over the end colour.
                Tweens.Kill(timerText);
                Tweens.Kill(timerText.transform, complete: true);
                timerText.color = won ? Green : Color.red;
            }
            if (won) PuzzleSuccess();
            else PuzzleFailed();
        }

        // ---- the end ----

        protected override void OnResult(bool success) => Play(torvik, "idle", true);

        protected override void OnWin() => canvas?.SetActive(false);

        protected override void OnCameraBack(bool success) => canvas?.SetActive(false);

        protected override void CleanUp() => Destroy(gameObject);
    }
}
