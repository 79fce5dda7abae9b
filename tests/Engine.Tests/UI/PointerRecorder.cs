/*
 * Turns pointer callbacks into lines of text, one per call, so that a test can compare a whole
 * sequence of events with an expected list.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Engine.Tests.UI
{
    /// <summary>Writes every pointer event it gets as "Kind name" into a shared log.</summary>
    internal sealed class PointerRecorder : GameBehaviour,
        IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Tests put their own list here; recorders given the same list keep the order of events
        /// across objects.
        /// </summary>
        public List<string> Log = new();

        /// <summary>
        /// The name is that of the object, so a box called Hud logs "Enter Hud".
        /// </summary>
        void Add(string kind) => Log.Add(kind + " " + name);

        public void OnPointerEnter(PointerEventData e) => Add("Enter");
        public void OnPointerExit(PointerEventData e) => Add("Exit");
        public void OnPointerDown(PointerEventData e) => Add("Down");
        public void OnPointerUp(PointerEventData e) => Add("Up");
        public void OnPointerClick(PointerEventData e) => Add("Click");
        public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
        public void OnDrag(PointerEventData e) => Add("Drag");
        public void OnEndDrag(PointerEventData e) => Add("EndDrag");
    }
}
