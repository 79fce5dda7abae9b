using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>Base of the controls a player presses: the interactable flag and the pressed look.</summary>
    public class Selectable : GameBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        bool _down;
        bool _inside;

        public bool interactable { get; set; } = true;

        /// <summary>Interactable itself and inside no canvas group that forbids interaction.</summary>
        public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

        /// <summary>Held down with the pointer still over it: the renderer draws it pressed.</summary>
        public bool isPressed => _down && _inside && IsInteractable();

        public virtual void OnPointerDown(PointerEventData eventData)
        {
            if (eventData.button == PointerEventData.InputButton.Left) _down = true;
        }

        public virtual void OnPointerUp(PointerEventData eventData)
        {
            if (eventData.button == PointerEventData.InputButton.Left) _down = false;
        }

        public virtual void OnPointerEnter(PointerEventData eventData) => _inside = true;

        public virtual void OnPointerExit(PointerEventData eventData) => _inside = false;

        internal override void EngineDisable()
        {
            // A control hidden mid-press comes back unpressed.
            _down = false;
            _inside = false;
        }
    }
}
