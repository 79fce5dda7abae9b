namespace TorvikRide.Engine.UI
{
    /// <summary>The pointer events, as entries of an <see cref="EventTrigger"/> and as the event system's own kinds.</summary>
    public enum EventTriggerType
    {
        PointerEnter,
        PointerExit,
        PointerDown,
        PointerUp,
        PointerClick,
        BeginDrag,
        Drag,
        EndDrag,
    }
}
