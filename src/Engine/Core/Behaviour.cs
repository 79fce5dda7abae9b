/*
 * Holds the enabled flag and calls Lifecycle.Refresh only when the value really changes on a
 * component that is not destroyed; EnabledFlag replaces Component's constant true with this flag.
 */
namespace TorvikRide.Engine.Core
{
    /// <summary>A component that can be enabled and disabled.</summary>
    public abstract class Behaviour : Component
    {
        bool _enabled = true;

        public bool enabled
        {
            get => _enabled;
            set
            {
                if (_enabled == value) return;
                _enabled = value;
                if (!_destroyed) Lifecycle.Refresh(this);
            }
        }

        public bool isActiveAndEnabled => _enabled && !_destroyed && gameObject.activeInHierarchy;

        internal override bool EnabledFlag => _enabled;
    }
}
