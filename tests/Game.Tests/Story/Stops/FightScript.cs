using TorvikRide.Engine.Core;
using TorvikRide.Game.QTE;

namespace TorvikRide.Game.Tests.Story.Stops
{
    internal static class FightScript
    {
        /// <summary>Ends a tap sequence at once, won or lost, as its last bubble would: the bubble in play goes.</summary>
        public static void CompleteSequenceWith(this QuickTimeEventManager sequence, bool won)
        {
            foreach (var e in sequence.events)
            {
                if (!e.element.isActive) continue;
                e.element.isActive = false;
                e.element.timerImage.transform.parent!.gameObject.SetActive(false);
            }
            sequence.remainingLives = won ? sequence.totalLives : 0;
            sequence.CompleteSequence();
        }
    }
}
