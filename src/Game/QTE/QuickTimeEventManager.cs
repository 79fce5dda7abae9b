using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.QTE
{
    /// <summary>
    /// The tap sequence: shows its elements one at a time; a press answers each, a run-out timer
    /// misses it. Misses cost lives; the end raises <see cref="onSuccess"/> or <see cref="onFailure"/>.
    /// </summary>
    public class QuickTimeEventManager : GameBehaviour
    {
        /// <summary>One step of the sequence.</summary>
        public sealed class QTEvent
        {
            public QTEElement element = null!;
        }

        public List<QTEvent> events = new();
        public readonly GameEvent onSuccess = new();
        public readonly GameEvent onFailure = new();
        public bool failOnFirstMistake;
        public int totalLives = 2;
        public int currentEventIndex;
        public bool isSequenceActive;
        public int remainingLives;
        /// <summary>Hits over every run of this manager; the fruit game pays for them.</summary>
        public int totalSuccess;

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
            OnElementCompleted(success);
            // A sequence built without the game's sound service (a bare test scene) plays silently.
            if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlayabilitySounds("select", false, 1f, false);
            if (success) totalSuccess++;
            else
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

        /// <summary>Called with each element's result before the sound and the count; the sequence moves on after it.</summary>
        protected virtual void OnElementCompleted(bool success) { }
    }
}
