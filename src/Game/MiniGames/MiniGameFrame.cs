using TorvikRide.Game.Player;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// One game's values for the story-stop frame: what it logs, how long the hero walks, where the
    /// camera goes and when, what he plays on the way back. Anything a game leaves alone is the
    /// common default.
    /// </summary>
    public sealed class MiniGameFrame
    {
        public MiniGameForm Form { get; init; } = MiniGameForm.WalkUp;

        /// <summary>The analytics event of the trigger, ending in "started"; null for a game that logs none.</summary>
        public string? StartEvent { get; init; }
        public string? WonEvent => Ending("won");
        public string? LostEvent => Ending("lost");

        /// <summary>The vehicle's state while the stop holds it.</summary>
        public MovementState FrozenState { get; init; } = MovementState.MiniGame;

        /// <summary>The start event goes out before the vehicle is stopped rather than after the show-case starts.</summary>
        public bool EventFirst { get; init; }
        /// <summary>The HUD is hidden and the trigger switched off in the trigger call, after the show-case starts.</summary>
        public bool HideUiInTrigger { get; init; }
        /// <summary>The camera leaves for the puzzle in the trigger call instead of after the jump-off.</summary>
        public bool CameraInTrigger { get; init; }
        public float CameraDuration { get; init; } = 2f;
        public bool CameraZoomOut { get; init; }

        /// <summary>The show-case's first wait; in the camera-pan form, the wait before the puzzle starts.</summary>
        public float ShowCaseWait { get; init; } = 0.1f;
        /// <summary>How long the show-case lingers after sending the camera off, while the hero walks.</summary>
        public float ShowCaseTrailingWait { get; init; }
        public string JumpOffAnimation { get; init; } = "jump_from_bike";
        public string RiderlessAnimation { get; init; } = "bike";

        public string RunAnimation { get; init; } = "run";
        /// <summary>How long the hero takes to walk to the puzzle.</summary>
        public float WalkDuration { get; init; } = 1f;
        public string ArrivalAnimation { get; init; } = "idle";
        /// <summary>The mini-game channel's loop while the puzzle runs; null for none.</summary>
        public string? Ambience { get; init; }

        /// <summary>The return shows the hero again and waits out his current animation instead of a second's pause.</summary>
        public bool ReturnWaitsForHero { get; init; }
        public float CameraBackDuration { get; init; } = 2f;
        /// <summary>The walking hero's celebration on a win; null when another skeleton celebrates.</summary>
        public string? WinAnimation { get; init; } = "win";
        public string SadRunAnimation { get; init; } = "sad_run";
        /// <summary>How long the hero takes to walk back to the vehicle.</summary>
        public float RunBackDuration { get; init; } = 1f;
        public bool CoinPrize { get; init; } = true;

        public string? SuccessLog { get; init; } = "Puzzle Success";
        public string? FailureLog { get; init; } = "Puzzle Failed";

        string? Ending(string word)
        {
            if (StartEvent == null) return null;
            const string started = "started";
            return StartEvent.EndsWith(started, System.StringComparison.Ordinal)
                ? StartEvent.Substring(0, StartEvent.Length - started.Length) + word
                : StartEvent + "_" + word;
        }
    }
}
