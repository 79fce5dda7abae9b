using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>Radio buttons: of the toggles in a group at most one is on, and switching one on switches the others off.</summary>
    public class ToggleGroup : GameBehaviour
    {
        /// <summary>Off: a click on the toggle that is on leaves it on, so one stays chosen.</summary>
        public bool allowSwitchOff;

        readonly List<Toggle> _toggles = new();

        internal void Register(Toggle toggle)
        {
            if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
        }

        internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

        internal void NotifyToggleOn(Toggle toggle)
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                var other = _toggles[i];
                if (!ReferenceEquals(other, toggle) && !other.IsDestroyed && other.isOn) other.isOn = false;
            }
        }

        public bool AnyTogglesOn()
        {
            for (int i = 0; i < _toggles.Count; i++)
                if (!_toggles[i].IsDestroyed && _toggles[i].isOn) return true;
            return false;
        }
    }
}
