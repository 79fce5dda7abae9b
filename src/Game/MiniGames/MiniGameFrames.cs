using System.Collections.Generic;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// Every story stop's frame values, one per manager, side by side so the stops can be told
    /// apart at a glance. What a value cannot know (an animation asset set in the scene, a walk
    /// as long as the stop's move speed) the game fills in with <c>with</c> when it wakes; the
    /// rest of its rules live in its own folder.
    /// </summary>
    public static class MiniGameFrames
    {
        /// <summary>Behind the curtain, balloons; the hero inside celebrates, so the one outside does not.</summary>
        public static readonly MiniGameFrame Balloon = new()
        {
            Form = MiniGameForm.InsideView,
            StartEvent = MiniGameEvents.BalloonManager,
            EventFirst = true,
            HideUiInTrigger = true,
            CameraAt = ViewCamera.InTrigger,
            CameraDuration = 1.5f,
            WalkDuration = 1.5f,
            Ambience = "think",
            Return = new[] { ReturnPhase.WaitHeroAnimation, ReturnPhase.CameraBack, ReturnPhase.RunBack },
            WinAnimation = null,
            RunBackDuration = 1.5f,
            FailureLog = null,
        };

        /// <summary>The hut: a short run, then the game's leap onto the building spot; the jump-off and riderless loops are assets.</summary>
        public static readonly MiniGameFrame MimsaHut = new()
        {
            StartEvent = MiniGameEvents.MimsaHutManager,
            CameraDuration = 2f,
            ShowCaseTrailingWait = 2f,
            WalkDuration = 0.5f,
            Ambience = "buildhouse",
            RunBackDuration = 1.5f,
        };

        /// <summary>The banana tree: the camera comes back over the stop's move speed (3 s unless the scene says otherwise).</summary>
        public static readonly MiniGameFrame CatchBanana = new()
        {
            StartEvent = MiniGameEvents.CatchBananaManager,
            CameraDuration = 2f,
            WalkDuration = 2f,
            Ambience = "push",
            CameraBackDuration = 3f,
            RunBackDuration = 2f,
        };

        /// <summary>The fruit tree: no ambience and the channel left alone; the walk back waits out the hero's kick.</summary>
        public static readonly MiniGameFrame PickFruits = new()
        {
            StartEvent = MiniGameEvents.PickFruitsManager,
            CameraDuration = 1f,
            ShowCaseTrailingWait = 2f,
            WalkDuration = 1f,
            StopsMiniAtResult = false,
            Return = new[] { ReturnPhase.WaitHeroAnimation, ReturnPhase.CameraBack, ReturnPhase.Win, ReturnPhase.RunBack },
            RunBackDuration = 1f,
        };

        /// <summary>The rock: the vehicle stays stunned with the rider on it; only the camera goes and comes back.</summary>
        public static readonly MiniGameFrame ThrowRock = new()
        {
            Form = MiniGameForm.CameraPanOnly,
            StartEvent = MiniGameEvents.ThrowRock,
            FrozenState = MovementState.Stunned,
            CameraDuration = 1f,
            ShowCaseWait = 2f,
            CameraBackDuration = 1f,
            CoinPrize = false,
        };

        /// <summary>The wiring board: a blast first, a wide pan, and on the way back the camera finds the hero, who cheers a second before he celebrates.</summary>
        public static readonly MiniGameFrame Connect = new()
        {
            StartEvent = MiniGameEvents.ConnectManager,
            ShowCaseWait = 1f,
            CameraDuration = 1.5f,
            CameraZoomOut = true,
            WalkDuration = 1.5f,
            Ambience = "think",
            Return = new[]
            {
                ReturnPhase.Wait(1f), ReturnPhase.CameraToHero(1f), ReturnPhase.Win, ReturnPhase.CameraBack, ReturnPhase.RunBack,
            },
            WinVoiceLead = 1f,
            RunBackDuration = 1.5f,
        };

        /// <summary>The shadow board: the camera pans in the trigger, the board opens behind the curtain, and no result text is written.</summary>
        public static readonly MiniGameFrame Shadow = new()
        {
            Form = MiniGameForm.InsideView,
            StartEvent = MiniGameEvents.ShadowManager,
            HideUiInTrigger = true,
            CameraAt = ViewCamera.InTrigger,
            CameraDuration = 1f,
            ShowCaseTrailingWait = 2f,
            WalkDuration = 2f,
            Ambience = "think",
            SuccessLog = null,
            FailureLog = null,
            Return = new[] { ReturnPhase.WaitHeroAnimation, ReturnPhase.CameraBack, ReturnPhase.RunBack },
            WinAnimation = null,
            RunBackDuration = 2f,
        };

        /// <summary>The robbery: a fight; the channel is left alone at the result.</summary>
        public static readonly MiniGameFrame HelpRobbery = new()
        {
            StartEvent = MiniGameEvents.HelpRobbery,
            CameraDuration = 1f,
            ShowCaseTrailingWait = 2f,
            WalkDuration = 2f,
            StopsMiniAtResult = false,
            RunBackDuration = 2f,
        };

        /// <summary>
        /// The jail: the stop's own trigger starts the blast and the chase, a second one further on
        /// the show-case; the camera is already on the fight, and the game replaces the walk with a leap.
        /// </summary>
        public static readonly MiniGameFrame JailEscape = new()
        {
            StartEvent = MiniGameEvents.JailEscape,
            TwoTriggers = true,
            CameraAt = ViewCamera.ByGame,
            StopsMiniAtResult = false,
            SuccessLog = null,
            FailureLog = null,
            CameraBackDuration = 1f,
            RunBackDuration = 1f,
        };

        /// <summary>The walk back of the bridge games: the cheer first, then the camera back and the run home.</summary>
        static readonly IReadOnlyList<ReturnPhase> WinFirst = new[] { ReturnPhase.Win, ReturnPhase.CameraBack, ReturnPhase.RunBack };

        /// <summary>The jigsaw: on a win the bridge comes down and the game starts the walk back itself.</summary>
        public static readonly MiniGameFrame JigSaw = new()
        {
            StartEvent = MiniGameEvents.JigSawManager,
            CameraDuration = 1.5f,
            WalkDuration = 1f,
            ArrivalAnimation = "thinking",
            Ambience = "think",
            GameStartsReturnOnWin = true,
            Return = WinFirst,
            CameraBackDuration = 1f,
            RunBackDuration = 1f,
        };

        /// <summary>The eating race: behind the curtain, half a second of the contest scene before it starts; the hero walks.</summary>
        public static readonly MiniGameFrame CookieClicker = new()
        {
            Form = MiniGameForm.InsideView,
            StartEvent = MiniGameEvents.CookieClicker,
            CameraDuration = 2f,
            WalkDuration = 1.5f,
            ViewOpenWait = 0.5f,
            StopsMiniAtResult = false,
            LogsResultAtViewClose = true,
            Return = new[] { ReturnPhase.ShowVehicleAndHero, ReturnPhase.Wait(1f), ReturnPhase.CameraBack, ReturnPhase.RunBack },
            WinAnimation = null,
            RunBackDuration = 1.5f,
        };

        /// <summary>The wrestling bout: the eating race's frame with its own events and the "kusti" loop, which the game stops itself.</summary>
        public static readonly MiniGameFrame Kusti = CookieClicker with
        {
            StartEvent = MiniGameEvents.KustiManager,
            Ambience = "kusti",
        };

        /// <summary>The memory cards: face up from the trigger, a wide pan, and the vehicle keeps its drift when it goes.</summary>
        public static readonly MiniGameFrame MatchPuzzle = new()
        {
            StartEvent = MiniGameEvents.MatchPuzzleManager,
            EventFirst = true,
            CameraDuration = 1f,
            CameraZoomOut = true,
            WalkDuration = 1f,
            ArrivalAnimation = "thinking",
            SuccessLog = null,
            FailureLog = null,
            GameStartsReturnOnWin = true,
            Return = WinFirst,
            CameraBackDuration = 1f,
            RunBackDuration = 1f,
            ZeroVelocityOnRelease = false,
        };

        /// <summary>The number board: every walk and the pan take the move speed plus a second; the camera widens on the way back.</summary>
        public static readonly MiniGameFrame MathPuzzle = new()
        {
            StartEvent = MiniGameEvents.MathPuzzleGame,
            CameraDuration = 4f,
            RunAnimation = "walk2",
            WalkDuration = 4f,
            ArrivalAnimation = "thinking",
            Ambience = "think",
            Return = new[]
            {
                ReturnPhase.Wait(1f), ReturnPhase.Win, ReturnPhase.Wait(1f).OnWin(), ReturnPhase.CameraBack, ReturnPhase.RunBack,
            },
            CameraBackZoomOut = true,
            RunBackAnimation = "walk2",
            SadRunAnimation = "walk2",
            RunBackDuration = 4f,
        };

        /// <summary>The maze: a second's pause before the cheer on a win, none on a loss; the camera widens on the way back.</summary>
        public static readonly MiniGameFrame Maze = new()
        {
            StartEvent = MiniGameEvents.MazeMiniGameManager,
            CameraDuration = 1.5f,
            WalkDuration = 1.5f,
            ArrivalAnimation = "thinking",
            Ambience = "think",
            Return = new[] { ReturnPhase.Wait(1f).OnWin(), ReturnPhase.Win, ReturnPhase.CameraBack, ReturnPhase.RunBack },
            CameraBackZoomOut = true,
            RunBackDuration = 1.5f,
        };

        /// <summary>The turned tiles: the board stands from the trigger; the vehicle keeps its drift when it goes.</summary>
        public static readonly MiniGameFrame RotatePuzzle = new()
        {
            StartEvent = MiniGameEvents.RotatePuzzleManager,
            CameraDuration = 1f,
            WalkDuration = 1f,
            ArrivalAnimation = "thinking",
            Ambience = "think",
            // The picture's own texts: "Puzzle Complete" at the win, the countdown's at the loss.
            SuccessLog = "Puzzle Complete",
            FailureLog = null,
            GameStartsReturnOnWin = true,
            Return = WinFirst,
            CameraBackDuration = 1f,
            RunBackDuration = 1f,
            ZeroVelocityOnRelease = false,
        };
    }
}
