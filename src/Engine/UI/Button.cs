using TorvikRide.Engine.Events;

namespace TorvikRide.Engine.UI
{
    /// <summary>Raises <see cref="onClick"/> when pressed and released over it while interactable.</summary>
    public class Button : Selectable, IPointerClickHandler
    {
        /// <summary>Listeners wired by the scene builder stay when run-time listeners are removed.</summary>
        public GameEvent onClick { get; } = new();

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
            onClick.Invoke();
        }
    }
}
