using System.Collections.Generic;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// One step of a story stop's walk back, in the order the game lists them. A step may belong
    /// to one outcome only; a step of the other outcome is skipped without taking a frame.
    /// </summary>
    public readonly struct ReturnPhase
    {
        public ReturnStep Step { get; }
        /// <summary>The length of a wait or of a glide to the hero.</summary>
        public float Seconds { get; }
        /// <summary>Null: on both outcomes; true: on a win only; false: on a loss only.</summary>
        public bool? Outcome { get; }

        ReturnPhase(ReturnStep step, float seconds, bool? outcome)
        {
            Step = step;
            Seconds = seconds;
            Outcome = outcome;
        }

        public static ReturnPhase Wait(float seconds) => new(ReturnStep.Wait, seconds, null);
        public static readonly ReturnPhase WaitHeroAnimation = new(ReturnStep.WaitHeroAnimation, 0f, null);
        public static readonly ReturnPhase ShowVehicleAndHero = new(ReturnStep.ShowVehicleAndHero, 0f, null);
        public static ReturnPhase CameraToHero(float seconds) => new(ReturnStep.CameraToHero, seconds, null);
        public static readonly ReturnPhase CameraBack = new(ReturnStep.CameraBack, 0f, null);
        public static readonly ReturnPhase Win = new(ReturnStep.Win, 0f, true);
        public static readonly ReturnPhase RunBack = new(ReturnStep.RunBack, 0f, null);

        /// <summary>This step on a win only.</summary>
        public ReturnPhase OnWin() => new(Step, Seconds, true);

        /// <summary>This step on a loss only.</summary>
        public ReturnPhase OnLoss() => new(Step, Seconds, false);

        public bool AppliesTo(bool success) => Outcome == null || Outcome == success;

        /// <summary>The common walk back: a second's pause, the camera back, the cheer on a win, the run home.</summary>
        public static readonly IReadOnlyList<ReturnPhase> Default = new[] { Wait(1f), CameraBack, Win, RunBack };

        public override string ToString() =>
            Step + (Seconds > 0f ? " " + Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s" : "")
            + (Outcome == null ? "" : Outcome.Value ? " (win)" : " (loss)");
    }
}
