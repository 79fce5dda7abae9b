using System.Collections.Generic;

namespace TorvikRide.Engine.Core
{
    /// <summary>A part attached to a game object. Engine components hook the lifecycle through the internal Engine* methods.</summary>
    public abstract class Component : EngineObject
    {
        GameObject? _gameObject;
        internal bool _awoken;
        /// <summary>True between the enable and disable notifications (active in the hierarchy and enabled).</summary>
        internal bool _live;

        public GameObject gameObject
        {
            get => _gameObject!;
            internal set => _gameObject = value;
        }

        public Transform transform => _gameObject!.transform;

        public override string name
        {
            get => _gameObject?.name ?? string.Empty;
            set { if (_gameObject != null) _gameObject.name = value; }
        }

        public string tag
        {
            get => _gameObject!.tag;
            set => _gameObject!.tag = value;
        }

        public bool CompareTag(string t) => _gameObject!.tag == t;

        public T? GetComponent<T>() where T : class => _gameObject!.GetComponent<T>();
        public bool TryGetComponent<T>(out T component) where T : class => _gameObject!.TryGetComponent(out component);
        public T[] GetComponents<T>() where T : class => _gameObject!.GetComponents<T>();
        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject!.GetComponentInChildren<T>(includeInactive);
        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _gameObject!.GetComponentsInChildren<T>(includeInactive);
        public T? GetComponentInParent<T>() where T : class => _gameObject!.GetComponentInParent<T>();

        /// <summary>Whether this component counts as enabled (components without an enabled flag always do).</summary>
        internal virtual bool EnabledFlag => true;

        /// <summary>The first activation of the object, before the game's Awake.</summary>
        internal virtual void EngineAwake() { }
        /// <summary>The component became active and enabled, before the game's OnEnable.</summary>
        internal virtual void EngineEnable() { }
        /// <summary>The component stopped being active and enabled, after the game's OnDisable.</summary>
        internal virtual void EngineDisable() { }
        /// <summary>The component is being destroyed, after the game's OnDestroy.</summary>
        internal virtual void EngineDestroy() { }

        internal virtual void InvokeAwake() { }
        internal virtual void InvokeEnable() { }
        internal virtual void InvokeDisable() { }
        internal virtual void InvokeDestroy() { }

        internal static void Collect<T>(List<Component> components, List<T> into) where T : class
        {
            foreach (var c in components)
                if (!c._destroyed && c is T t) into.Add(t);
        }
    }
}
