/*
 * Records the pointer presses and releases its object receives as "down" and "up" in order of
 * arrival, so a test can compare the whole sequence at once.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Desktop.Tests.Input
{
    /// <summary>Writes down the presses an object gets.</summary>
    public sealed class PointerLog : GameBehaviour, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
    }
}
