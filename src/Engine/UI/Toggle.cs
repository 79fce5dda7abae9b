using TorvikRide.Engine.Events;

namespace TorvikRide.Engine.UI
{
    /// <summary>An on/off switch; a click flips it. Its graphic (a check mark) shows only while on.</summary>
    public class Toggle : Selectable, IPointerClickHandler
    {
        bool _isOn;
        Graphic? _graphic;
        ToggleGroup? _group;

        public GameEvent<bool> onValueChanged { get; } = new();

        public Graphic? graphic
        {
            get => _graphic;
            set { _graphic = value; ShowGraphic(); }
        }

        /// <summary>The radio group this toggle belongs to, if any.</summary>
        public ToggleGroup? group
        {
            get => _group;
            set
            {
                _group?.Unregister(this);
                _group = value;
                _group?.Register(this);
                if (_isOn) _group?.NotifyToggleOn(this);
            }
        }

        public bool isOn
        {
            get => _isOn;
            set => Set(value, true);
        }

        public void SetIsOnWithoutNotify(bool value) => Set(value, false);

        void Set(bool value, bool notify)
        {
            if (_isOn == value) return;
            _isOn = value;
            ShowGraphic();
            if (value) _group?.NotifyToggleOn(this);
            if (notify) onValueChanged.Invoke(value);
        }

        void ShowGraphic()
        {
            if (_graphic != null && !_graphic.IsDestroyed) _graphic.enabled = _isOn;
        }

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
            if (_isOn && _group != null && !_group.allowSwitchOff) return;
            isOn = !isOn;
        }
    }
}
