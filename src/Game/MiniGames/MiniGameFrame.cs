using System.Collections.Generic;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// One game's values for the story-stop frame: what it logs, how long the hero walks, where the
    /// camera goes and when, what he plays on the way back and in which order. Anything a game
    /// leaves alone is the common default. A game whose values depend on its scene fields (a walk
    /// as long as its move speed) derives its own with <c>with</c> once, when it wakes.
    /// </summary>
    public sealed record MiniGameFrame
    {
        public MiniGameForm Form { get; init; } = MiniGameForm.WalkUp;

        /// <summary>The analytics event of the trigger, ending in "started"; null for a game that logs none.</summary>
        public string? StartEvent { get; init; }
        public string? WonEvent => MiniGameEvents.Ending(StartEvent, true);
        public string? LostEvent => MiniGameEvents.Ending(StartEvent, false);

        /// <summary>The vehicle's state while the stop holds it.</summary>
        public MovementState FrozenState { get; init; } = MovementState.MiniGame;

        // ---- the trigger ----

        /// <summary>
        /// The stop is played over two triggers: its own one starts the game's prelude (a chase, with
        /// the vehicle free again), and a second one further on starts the show-case.
        /// </summary>
        public bool TwoTriggers { get; init; }
        /// <summary>The start event goes out before the vehicle is stopped rather than after the show-case starts.</summary>
        public bool EventFirst { get; init; }
        /// <summary>The HUD is hidden and the trigger switched off in the trigger call, after the show-case starts.</summary>
        public bool HideUiInTrigger { get; init; }
        public ViewCamera CameraAt { get; init; } = ViewCamera.InShowCase;
        public float CameraDuration { get; init; } = 2f;
        public bool CameraZoomOut { get; init; }

        // ---- the show-case ----

        /// <summary>The show-case's first wait; in the camera-pan form, the wait before the puzzle starts.</summary>
        public float ShowCaseWait { get; init; } = 0.1f;
        /// <summary>How long the show-case lingers after sending the camera off, while the hero walks.</summary>
        public float ShowCaseTrailingWait { get; init; }
        public string JumpOffAnimation { get; init; } = "jump_from_bike";
        public string RiderlessAnimation { get; init; } = "bike";

        // ---- the walk to the puzzle ----

        public string RunAnimation { get; init; } = "run";
        /// <summary>How long the hero takes to walk to the puzzle.</summary>
        public float WalkDuration { get; init; } = 1f;
        public string ArrivalAnimation { get; init; } = "idle";
        /// <summary>Inside view: how long the opened view stands before the puzzle starts.</summary>
        public float ViewOpenWait { get; init; }
        /// <summary>The mini-game channel's loop while the puzzle runs; null for none.</summary>
        public string? Ambience { get; init; }

        // ---- the result ----

        /// <summary>The mini-game channel falls silent at the result (a game that leaves it alone, or stops it later, clears this).</summary>
        public bool StopsMiniAtResult { get; init; } = true;
        public string? SuccessLog { get; init; } = "Puzzle Success";
        public string? FailureLog { get; init; } = "Puzzle Failed";
        /// <summary>Inside view: the result text is written as the view closes rather than at the result.</summary>
        public bool LogsResultAtViewClose { get; init; }
        /// <summary>
        /// On a win the game starts the walk back itself, later (after its bridge comes down and the
        /// camera has found the hero again); a loss still starts it at the result.
        /// </summary>
        public bool GameStartsReturnOnWin { get; init; }

        // ---- the walk back ----

        /// <summary>The walk back's steps in order; the jump on, the release and the HUD always close it.</summary>
        public IReadOnlyList<ReturnPhase> Return { get; init; } = ReturnPhase.Default;
        public float CameraBackDuration { get; init; } = 2f;
        public bool CameraBackZoomOut { get; init; }
        /// <summary>The walking hero's celebration on a win; null when another skeleton celebrates.</summary>
        public string? WinAnimation { get; init; } = "win";
        /// <summary>How long the hero's cheer comes before his celebration starts.</summary>
        public float WinVoiceLead { get; init; }
        public string RunBackAnimation { get; init; } = "run";
        public string SadRunAnimation { get; init; } = "sad_run";
        /// <summary>How long the hero takes to walk back to the vehicle.</summary>
        public float RunBackDuration { get; init; } = 1f;
        public bool CoinPrize { get; init; } = true;
        /// <summary>The release stops the vehicle dead first; a game that keeps its drift clears this.</summary>
        public bool ZeroVelocityOnRelease { get; init; } = true;
    }
}
