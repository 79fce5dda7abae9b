using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;

namespace TorvikRide.Engine.UI
{
    /// <summary>
    /// A left-to-right value bar. Its fill rectangle spans the value's share of its parent;
    /// pressing or dragging on it sets the value from the pointer.
    /// </summary>
    public class Slider : Selectable, IDragHandler
    {
        float _min, _max = 1f, _value;
        bool _wholeNumbers;
        RectTransform? _fillRect;

        public GameEvent<float> onValueChanged { get; } = new();

        public float minValue { get => _min; set { _min = value; Set(_value, true); UpdateFill(); } }
        public float maxValue { get => _max; set { _max = value; Set(_value, true); UpdateFill(); } }
        public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateFill(); } }

        /// <summary>Kept in [minValue, maxValue], rounded when whole numbers are asked for.</summary>
        public float value { get => _value; set => Set(value, true); }

        public float normalizedValue
        {
            get => _max == _min ? 0f : Mathf.InverseLerp(_min, _max, _value);
            set => this.value = Mathf.Lerp(_min, _max, value);
        }

        public RectTransform? fillRect
        {
            get => _fillRect;
            set { _fillRect = value; UpdateFill(); }
        }

        public void SetValueWithoutNotify(float input) => Set(input, false);

        void Set(float input, bool notify)
        {
            float v = Mathf.Clamp(input, _min, _max);
            if (_wholeNumbers) v = Mathf.Round(v);
            if (v == _value) return;
            _value = v;
            UpdateFill();
            if (notify) onValueChanged.Invoke(v);
        }

        void UpdateFill()
        {
            if (_fillRect == null || _fillRect.IsDestroyed) return;
            _fillRect.anchorMin = new Vector2(0f, _fillRect.anchorMin.Y);
            _fillRect.anchorMax = new Vector2(normalizedValue, _fillRect.anchorMax.Y);
        }

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            SetFromPointer(eventData);
        }

        public virtual void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

        void SetFromPointer(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
            var area = _fillRect?.parent as RectTransform ?? transform as RectTransform;
            if (area == null || !area.ScreenPointToLocal(eventData.position, out var local)) return;
            var r = area.rect;
            if (r.width <= 0f) return;
            normalizedValue = Mathf.Clamp01((local.X - r.xMin) / r.width);
        }
    }
}
