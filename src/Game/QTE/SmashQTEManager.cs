using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;

namespace TorvikRide.Game.QTE
{
    /// <summary>
    /// The smash sequence: each gauge must be clicked full before its timer runs out. A full gauge
    /// moves the sequence on by itself; only misses are reported here, and they cost lives.
    /// </summary>
    public class SmashQTEManager : GameBehaviour
    {
        /// <summary>One step of the sequence.</summary>
        public sealed class QTEvent
        {
            public SmashQTEElement element = null!;
        }

        public List<QTEvent> events = new();
        public readonly GameEvent onSuccess = new();
        public readonly GameEvent onFailure = new();
        public bool failOnFirstMistake;
        public int totalLives = 2;
        public int currentEventIndex;
        public bool isSequenceActive;
        public int remainingLives;

        public void StartQTESequence()
        {
            if (events.Count == 0)
            {
                Log.Warning(QteSequenceRules.NoEventsWarning);
                return;
            }
            if (isSequenceActive) return;
            isSequenceActive = true;
            currentEventIndex = 0;
            remainingLives = totalLives;
            StartNextEvent();
        }

        public void StartNextEvent()
        {
            if (currentEventIndex < events.Count) events[currentEventIndex].element.Activate();
            else CompleteSequence();
        }

        public void ElementCompleted(bool success)
        {
            if (!success)
            {
                remainingLives--;
                if (failOnFirstMistake || remainingLives <= 0)
                {
                    CompleteSequence();
                    return;
                }
            }
            currentEventIndex++;
            StartNextEvent();
        }

        public void CompleteSequence()
        {
            isSequenceActive = false;
            QteSequenceRules.Finish(failOnFirstMistake, remainingLives, totalLives, onSuccess, onFailure);
        }

        public int GetRemainingLives() => remainingLives;

        /// <summary>Removes the sequence's whole object.</summary>
        public void Destroy() => Destroy(gameObject);
    }
}
