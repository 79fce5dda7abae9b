using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.MiniGames.Wrestling
{
    /// <summary>
    /// The wrestling bout: behind the curtain the hero and the bully stand locked together in the
    /// pit. Every tap of the button shoves the pair towards the bully's edge, and the bully shoves
    /// back at his own pace; the pair pushed past his mark wins, past the hero's mark loses. There
    /// is no time limit.
    /// </summary>
    public class KustiManager : ContestManager
    {
        /// <summary>The marks, in the pit's own units: the bully's edge ahead, the hero's behind.</summary>
        public const float WinMark = 14.58f, LoseMark = -20.56f;
        /// <summary>
        /// Every shove moves the pair by its force times one sixtieth of a second, whatever the
        /// frame took, and a shove that comes while the last one still glides adds to where that
        /// one was going, so no shove is lost and a bout lasts as long on a slow phone as on a fast one.
        /// </summary>
        public const float PushSeconds = 1f / 60f;
        public const float PushTweenSeconds = 0.1f;

        /// <summary>The wrestling pair, moved along x by the shoves.</summary>
        public Transform? kustiParent;
        public float pushForce = 5f;
        public float EnemypushForce = 5f;
        public int playerScore;
        public int enemyScore;
        public EnemyKusti? enemyAI;
        /// <summary>Kept for the scenes that set it; the bout has no time limit.</summary>
        public float gameDuration = 10f;

        Tween? _glide;
        float _glideTo;
        float _loggedX = float.NaN;
        string _loggedText = "";

        protected override MiniGameFrame ContestFrame => MiniGameFrames.Kusti;

        protected override void Validate()
        {
            base.Validate();
            if (kustiParent == null) Log.Error("KustiManager: no wrestling pair to push.");
            if (enemyAI == null) Log.Error("KustiManager: no computer wrestler; the bully would never push back.");
            pushForce = Positive(pushForce, "pushForce");
            EnemypushForce = Positive(EnemypushForce, "EnemypushForce");
        }

        // A shove of no strength, or one the wrong way, would leave a bout that can never be won.
        static float Positive(float force, string name)
        {
            if (force > 0f) return force;
            Log.Error("KustiManager: " + name + " " + force.ToString(CultureInfo.InvariantCulture) + " would not push; it pushes 5.");
            return 5f;
        }

        // ---- the bout ----

        public override void StartPuzzle()
        {
            ResetGame();
            gameCanvas?.SetActive(true);
        }

        /// <summary>The pair stays where it stands: a bout starts wherever the scene placed it.</summary>
        public void ResetGame()
        {
            playerScore = 0;
            enemyScore = 0;
            isGameActive = true;
            enemyAI?.StartGame();
        }

        /// <summary>The "kusti" loop falls silent.</summary>
        public override void StopPuzzle() => Audio?.StopMini();

        public override void OnCookieClicked()
        {
            if (!isGameActive) return;
            playerScore++;
            UpdatePlayerScoreUI();
            MoveParent(pushForce);
        }

        public void PushFromEnemy()
        {
            if (!isGameActive) return;
            enemyScore++;
            UpdateEnemyScoreUI();
            MoveParent(-EnemypushForce);
        }

        /// <summary>The pushes are counted, never shown.</summary>
        public void UpdatePlayerScoreUI() { }
        public void UpdateEnemyScoreUI() { }

        /// <summary>A shove: the pair glides a tenth of a second from where it stands now, one shove further than it was going.</summary>
        public void MoveParent(float force)
        {
            if (kustiParent == null) return;
            var p = kustiParent.position;
            float from = _glide != null && _glide.IsPlaying() ? _glideTo : p.X;
            _glide?.Kill();
            _glideTo = from + PushSeconds * force;
            _glide = kustiParent.TweenMove(new Vector3(_glideTo, p.Y, p.Z), PushTweenSeconds).SetEase(Ease.Linear);
        }

        protected override void Update()
        {
            if (isGameActive) CheckBoundaries();
        }

        public void CheckBoundaries()
        {
            if (kustiParent == null) return;
            float x = kustiParent.localPosition.X;
            // Written every frame; the same text again while the pair stands still.
            if (x != _loggedX)
            {
                _loggedX = x;
                _loggedText = x.ToString(CultureInfo.InvariantCulture);
            }
            Log.Info(_loggedText);
            if (x >= WinMark) EndGame(true);
            else if (x <= LoseMark) EndGame(false);
        }

        /// <summary>The bout is over; the button stays up, but taps do nothing now.</summary>
        public void EndGame(bool isPlayerWinner)
        {
            isGameActive = false;
            if (isPlayerWinner) PuzzleSuccess();
            else PuzzleFailed();
            enemyAI?.StopGame();
        }

        protected override void OnResult(bool success)
        {
            if (success)
            {
                Play(torvikInside, Or(torvikWinAnim, "win"), false);
                Play(grundo, "Sad", false);
                StopPuzzle();
                PuzzleCompleteAnimation();
            }
            else
            {
                Play(torvikInside, "loss", false);
                Play(grundo, "Win", false);
            }
        }

        // On a loss the "kusti" loop plays on through the curtain and stops only as the view closes.
        protected override void OnViewClosed(bool success)
        {
            if (!success) StopPuzzle();
        }
    }
}
