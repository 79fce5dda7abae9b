using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;

namespace TorvikRide.Game.QTE
{
    /// <summary>
    /// What the tap and the smash managers say and decide the same way: the empty-list warning
    /// and the verdict at the end of a sequence.
    /// </summary>
    public static class QteSequenceRules
    {
        public const string NoEventsWarning = "No events set up in the Quick Time Event Manager.";

        /// <summary>Raises exactly one of the two events and logs why.</summary>
        public static void Finish(bool failOnFirstMistake, int remainingLives, int totalLives, GameEvent onSuccess, GameEvent onFailure)
        {
            if (failOnFirstMistake)
            {
                // A clean run is one that never lost a life; any miss at all fails it.
                if (remainingLives == totalLives)
                {
                    onSuccess.Invoke();
                    Log.Info("QTE Sequence completed successfully without any mistakes.");
                }
                else
                {
                    onFailure.Invoke();
                    Log.Info("QTE Sequence failed on first mistake.");
                }
                return;
            }

            if (remainingLives > 0)
            {
                onSuccess.Invoke();
                Log.Info("QTE Sequence completed successfully with " + remainingLives + " lives remaining!");
            }
            else
            {
                onFailure.Invoke();
                Log.Info("QTE Sequence failed. All lives used.");
            }
        }
    }
}
