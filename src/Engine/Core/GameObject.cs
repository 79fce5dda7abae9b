/*
 * Holds a scene node's state and components and answers searches for components and objects.
 * Constructing one links its transform, registers it in Lifecycle's object list and lets
 * SceneManager adopt it. Adding a component, switching the active flag or changing parent leads
 * into Lifecycle, which runs the resulting callbacks inside the same call unless an open build
 * defers Awake. Two values are caches: whether the object is active under its ancestors, and which
 * contact callbacks its behaviours hear. Component searches walk the transform tree, while the
 * static finds scan Lifecycle.Objects and pass over destroyed entries.
 */
using System;
using System.Collections.Generic;

namespace TorvikRide.Engine.Core
{
    /// <summary>A node of the scene: name, tag, layer, active flag, one transform and its components.</summary>
    public sealed class GameObject : EngineObject
    {
        internal readonly List<Component> _components = new(4);
        /// <summary>The contact callbacks some component here hears: the physics sends nothing else.</summary>
        internal int _hearing;
        bool _activeSelf = true;
        /// <summary>
        /// This object's own flag combined with its ancestors'. Lifecycle.Propagate keeps it
        /// current, so reading it needs no walk up the tree.
        /// </summary>
        bool _activeInHierarchy = true;
        string _tag = "Untagged";
        int _layer;
        internal Scene? _scene;
        internal readonly long CreationId;

        public Transform transform { get; }

        public GameObject(string name = "GameObject") : this(name, false) { }

        /// <param name="ui">Give the object a <see cref="RectTransform"/> (UI elements).</param>
        public GameObject(string name, bool ui)
        {
            this.name = name;
            transform = ui ? new RectTransform() : new Transform();
            // The transform is linked and listed directly, because Attach refuses transforms, and
            // before the two calls below hand the object to the rest of the engine.
            transform.gameObject = this;
            _components.Add(transform);
            CreationId = Lifecycle.Register(this);
            SceneManager.AdoptNew(this);
        }

        public static GameObject CreateUi(string name, Transform? parent = null)
        {
            var go = new GameObject(name, true);
            if (parent != null) go.transform.SetParent(parent, false);
            return go;
        }

        public string tag
        {
            get => _tag;
            set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
        }

        public int layer
        {
            get => _layer;
            set
            {
                if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0 to 31.");
                if (value == _layer) return;
                _layer = value;
                // Queued only when the transform counts colliders; setting the same layer again
                // has already returned.
                if (transform._colliderCount > 0) Physics.PhysicsSystem.QueueSync(this);
            }
        }

        public bool CompareTag(string t) => _tag == t;

        public bool activeSelf => _activeSelf;
        /// <summary>
        /// The destroyed test matters after Lifecycle.Reset, which marks objects destroyed without
        /// lowering the cached flag.
        /// </summary>
        public bool activeInHierarchy => _activeInHierarchy && !_destroyed;
        public Scene scene => _scene!;
        public GameObject gameObject => this;

        /// <summary>
        /// Gives 0 without a scene and -1 when the object is not among its scene's roots.
        /// </summary>
        internal int SceneRootIndex => _scene?.Roots.IndexOf(this) ?? 0;

        public void SetActive(bool value)
        {
            if (_destroyed || _activeSelf == value) return;
            _activeSelf = value;
            // Under an inactive parent the combined flag stays false, so no callback runs now; the
            // new value takes effect when the parent is shown.
            Lifecycle.HierarchyChanged(this);
        }

        internal bool ComputeActiveInHierarchy()
        {
            var p = transform.parent;
            // Relies on the parent's cached flag, so the parent must be up to date first.
            return _activeSelf && (p == null || p.gameObject._activeInHierarchy);
        }

        internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;
        internal bool ActiveInHierarchyFlag => _activeInHierarchy;

        internal void OnParentChanged()
        {
            // The scene change comes first, so enable or disable callbacks raised by the second
            // call run after it.
            SceneManager.Reparented(this);
            Lifecycle.HierarchyChanged(this);
        }

        // ---- components ----

        public T AddComponent<T>() where T : Component, new()
        {
            var c = new T();
            Attach(c);
            return c;
        }

        public Component AddComponent(Type type)
        {
            if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
                throw new ArgumentException("Not an addable component type: " + type.Name);
            var c = (Component)Activator.CreateInstance(type)!;
            Attach(c);
            return c;
        }

        void Attach(Component c)
        {
            if (_destroyed) throw new InvalidOperationException("Cannot add a component to a destroyed object.");
            if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
            // Owner, list entry and hearing bits are set before ComponentAdded, because that call
            // may run Awake, which can already search this object for the new component.
            c.gameObject = this;
            _components.Add(c);
            if (c is GameBehaviour b) _hearing |= b.Kind.Hearing;
            Lifecycle.ComponentAdded(c);
        }

        internal void RemoveComponent(Component c)
        {
            _components.Remove(c);
            if (c is not GameBehaviour) return;
            // The mask is rebuilt rather than cleared of c's bits, since another behaviour may
            // hear the same callback.
            _hearing = 0;
            foreach (var other in _components)
                if (other is GameBehaviour b) _hearing |= b.Kind.Hearing;
        }

        public T? GetComponent<T>() where T : class
        {
            var list = _components;
            // Returns the first match in the order added. Destroyed components are skipped because
            // those of a destroyed object stay in the list.
            for (int i = 0; i < list.Count; i++)
                if (!list[i]._destroyed && list[i] is T t) return t;
            return null;
        }

        public bool TryGetComponent<T>(out T component) where T : class
        {
            component = GetComponent<T>()!;
            return component != null;
        }

        public T[] GetComponents<T>() where T : class
        {
            var result = new List<T>();
            Component.Collect(_components, result);
            return result.ToArray();
        }

        internal void CollectComponents<T>(List<T> into) where T : class => Component.Collect(_components, into);

        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        {
            if (!includeInactive && !activeInHierarchy) return null;
            // Own components come before children, depth first; an inactive child closes off its
            // whole branch unless includeInactive is set.
            var own = GetComponent<T>();
            if (own != null) return own;
            foreach (var child in transform._children)
            {
                var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        {
            var result = new List<T>();
            CollectInChildren(result, includeInactive);
            return result.ToArray();
        }

        void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
        {
            if (_destroyed || (!includeInactive && !activeInHierarchy)) return;
            Component.Collect(_components, into);
            foreach (var child in transform._children) child.gameObject.CollectInChildren(into, includeInactive);
        }

        public T? GetComponentInParent<T>() where T : class
        {
            // Starts at this object and, unlike the child searches, does not check the active
            // flag.
            for (var t = transform; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<T>();
                if (c != null) return c;
            }
            return null;
        }

        // ---- finds (active objects of loaded scenes, in creation order) ----

        public static GameObject? Find(string nameOrPath)
        {
            if (string.IsNullOrEmpty(nameOrPath)) return null;
            // "/Board/Slot" and "Board/Slot" give the same parts. The last part is compared with
            // the object's name before the costlier walk up the parents.
            var parts = nameOrPath.TrimStart('/').Split('/');
            foreach (var go in Lifecycle.Objects)
            {
                if (go._destroyed || !go.activeInHierarchy || go.name != parts[^1]) continue;
                if (parts.Length == 1 || MatchesPath(go, parts)) return go;
            }
            return null;
        }

        static bool MatchesPath(GameObject go, string[] parts)
        {
            var t = go.transform;
            // Compares from the object upward and stops when the parts run out, so the path may
            // begin below a root: "Board/Slot" also finds Main/Board/Slot.
            for (int i = parts.Length - 1; i >= 0; i--)
            {
                if (t == null || t.gameObject.name != parts[i]) return false;
                t = t.parent!;
            }
            return true;
        }

        public static GameObject? FindWithTag(string tag) => FindGameObjectWithTag(tag);

        public static GameObject? FindGameObjectWithTag(string tag)
        {
            foreach (var go in Lifecycle.Objects)
                if (!go._destroyed && go._tag == tag && go.activeInHierarchy) return go;
            return null;
        }

        public static GameObject[] FindGameObjectsWithTag(string tag)
        {
            var result = new List<GameObject>();
            foreach (var go in Lifecycle.Objects)
                if (!go._destroyed && go._tag == tag && go.activeInHierarchy) result.Add(go);
            return result.ToArray();
        }
    }
}
