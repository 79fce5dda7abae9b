/*
 * Keeps a list of listeners per pointer event type and calls them when the matching handler method
 * runs. Each On... method passes its own event type to Raise, which walks that type's list in the
 * order of adding. Lists are created on first use and then kept, so a slot may be null or empty,
 * and both mean no listeners.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;

namespace TorvikRide.Engine.UI
{
    /// <summary>Calls listeners for chosen pointer events on its object (entries by event type).</summary>
    public class EventTrigger : GameBehaviour,
        IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Indexed by the numeric value of EventTriggerType, so a type whose value lies outside 0
        /// to 7 throws on access.
        /// </summary>
        readonly List<Action<PointerEventData>>?[] _entries = new List<Action<PointerEventData>>?[8];

        /// <summary>
        /// Adding the same listener twice makes it run twice per event.
        /// </summary>
        public void AddListener(EventTriggerType type, Action<PointerEventData> listener)
        {
            if (listener == null) throw new ArgumentNullException(nameof(listener));
            (_entries[(int)type] ??= new List<Action<PointerEventData>>(2)).Add(listener);
        }

        /// <summary>
        /// Takes out the first equal entry only, and does nothing if the type has no list or no
        /// match.
        /// </summary>
        public void RemoveListener(EventTriggerType type, Action<PointerEventData> listener) => _entries[(int)type]?.Remove(listener);

        public void RemoveAllListeners()
        {
            // Empties the lists in place, so a Raise in progress sees a count of 0 and stops.
            for (int i = 0; i < _entries.Length; i++) _entries[i]?.Clear();
        }

        public bool HasEntries(EventTriggerType type) => _entries[(int)type] is { Count: > 0 };

        void Raise(EventTriggerType type, PointerEventData data)
        {
            var list = _entries[(int)type];
            if (list == null) return;
            // The count is taken before any call: with two listeners, one appended by a handler
            // lands at index 2 and waits for the next event. The check against list.Count keeps
            // the index valid when a handler removes entries.
            int n = list.Count;
            for (int i = 0; i < n && i < list.Count; i++)
            {
                var h = list[i];
                // A skipped listener stays in the list.
                if (EventUtil.IsDeadTarget(h)) continue;
                // Caught per listener, so one that throws is logged and the rest still run.
                try { h(data); } catch (Exception ex) { Log.Exception(ex, "EventTrigger " + type + " listener " + h.Method.Name); }
            }
        }

        public virtual void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);
        public virtual void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);
        public virtual void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);
        public virtual void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);
        public virtual void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);
        public virtual void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);
        public virtual void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);
        public virtual void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);
    }
}
