/*
 * Gives game components their overridable callbacks, which do nothing by default, plus coroutines
 * and delayed calls. The engine reaches the protected callbacks through the internal Run, Send and
 * Invoke forwarders. On construction a behaviour takes a BehaviourKind for its runtime type,
 * worked out once by reflection and cached, and Lifecycle uses it to choose which per-frame lists
 * the behaviour joins. Coroutines and delayed calls both run in CoroutineScheduler with the
 * behaviour as owner.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// The base of the game's components: the engine's callbacks, timed step lists and delayed calls.
    /// </summary>
    public abstract class GameBehaviour : Behaviour
    {
        /// <summary>
        /// Set just before Start runs, so a Start that throws is not retried, and Lifecycle does
        /// not clear it when the behaviour is disabled. The per-frame passes skip a behaviour until
        /// it is set.
        /// </summary>
        internal bool _started;
        /// <summary>
        /// True while the behaviour waits in Lifecycle's start queue; it keeps one that is disabled
        /// and enabled again before the pass from being queued twice.
        /// </summary>
        internal bool _startQueued;
        /// <summary>When it woke, counted over the run: the order of the per-frame passes.</summary>
        internal long _wokeOrder;
        internal readonly BehaviourKind Kind;

        protected GameBehaviour()
        {
            // GetType gives the concrete class even in this base constructor, so the kind is ready
            // before Lifecycle first puts the behaviour into a pass.
            Kind = BehaviourKind.Of(GetType());
        }

        /// <summary>
        /// Runs inside AddComponent when the object is active and no build is open; otherwise at
        /// the end of the build, or when the object first becomes active.
        /// </summary>
        protected virtual void Awake() { }
        protected virtual void OnEnable() { }
        protected virtual void Start() { }
        protected virtual void FixedUpdate() { }
        protected virtual void Update() { }
        protected virtual void LateUpdate() { }
        protected virtual void OnDisable() { }
        protected virtual void OnDestroy() { }
        protected virtual void OnApplicationQuit() { }
        protected virtual void OnApplicationPause(bool paused) { }

        protected virtual void OnTriggerEnter2D(Collider2D other) { }
        protected virtual void OnTriggerStay2D(Collider2D other) { }
        protected virtual void OnTriggerExit2D(Collider2D other) { }
        protected virtual void OnCollisionEnter2D(Collision2D collision) { }
        protected virtual void OnCollisionStay2D(Collision2D collision) { }
        protected virtual void OnCollisionExit2D(Collision2D collision) { }
        /// <summary>A sphere of the 3D stand-in on this object (or its body's) met another.</summary>
        protected virtual void OnCollisionEnter(Physics3D.Collision3D collision) { }
        /// <summary>
        /// BehaviourKind looks up the 2D contact names only, so overriding the 3D pair sets no
        /// hearing bit.
        /// </summary>
        protected virtual void OnCollisionExit(Physics3D.Collision3D collision) { }

        // The engine calls the callbacks through these, so a game class overrides them as plain protected members.
        internal void RunStart() => Start();
        internal void RunFixedUpdate() => FixedUpdate();
        internal void RunUpdate() => Update();
        internal void RunLateUpdate() => LateUpdate();
        internal void RunApplicationQuit() => OnApplicationQuit();
        internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
        internal void SendTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
        internal void SendTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);
        internal void SendTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
        internal void SendCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);
        internal void SendCollisionStay2D(Collision2D collision) => OnCollisionStay2D(collision);
        internal void SendCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);
        internal void SendCollisionEnter(Physics3D.Collision3D collision) => OnCollisionEnter(collision);
        internal void SendCollisionExit(Physics3D.Collision3D collision) => OnCollisionExit(collision);

        internal override void InvokeAwake() => Awake();
        internal override void InvokeEnable() => OnEnable();
        internal override void InvokeDisable() => OnDisable();
        internal override void InvokeDestroy() => OnDestroy();

        // ---- timed step lists ----

        /// <summary>Starts a timed step list; its first step runs now, inside this call.</summary>
        public Coroutine StartCoroutine(IEnumerator routine)
        {
            if (routine == null) throw new ArgumentNullException(nameof(routine));
            return CoroutineScheduler.Start(this, routine);
        }

        public void StopCoroutine(Coroutine? handle)
        {
            if (handle != null && handle.Owner == this) CoroutineScheduler.Stop(handle);
        }

        public void StopCoroutine(IEnumerator? routine)
        {
            if (routine != null) CoroutineScheduler.StopRoutine(this, routine);
        }

        public void StopAllCoroutines() => CoroutineScheduler.StopAll(this);

        // ---- delayed calls ----

        public void Invoke(Action method, float seconds) => StartInvoke(method, null, seconds, -1f);
        public void Invoke(string methodName, float seconds) => StartInvoke(Bind(methodName), methodName, seconds, -1f);
        public void InvokeRepeating(Action method, float seconds, float repeatRate) => StartInvoke(method, null, seconds, repeatRate);
        public void InvokeRepeating(string methodName, float seconds, float repeatRate) => StartInvoke(Bind(methodName), methodName, seconds, repeatRate);

        public void CancelInvoke() => CoroutineScheduler.StopInvokes(this, null);
        public void CancelInvoke(string methodName) => CoroutineScheduler.StopInvokes(this, methodName);
        public void CancelInvoke(Action method) => CoroutineScheduler.StopInvokes(this, method.Method.Name);
        public bool IsInvoking() => CoroutineScheduler.HasInvokes(this, null);
        public bool IsInvoking(string methodName) => CoroutineScheduler.HasInvokes(this, methodName);

        /// <param name="name">The method's name when given by name; otherwise it is read from the delegate if ever asked for.</param>
        void StartInvoke(Action? method, string? name, float seconds, float repeatRate)
        {
            // Bind returns null for a name it cannot find, after logging it, so nothing is
            // scheduled.
            if (method == null) return;
            // Start runs the routine's first step at once, before the two handle fields are set.
            // That step ends at a yield, so the method itself cannot run before the handle carries
            // them.
            var handle = CoroutineScheduler.Start(this, InvokeRoutine(method, seconds, repeatRate));
            handle.InvokeName = name;
            handle.InvokeMethod = method;
        }

        static IEnumerator InvokeRoutine(Action method, float seconds, float repeatRate)
        {
            // A zero or negative delay still waits for a later resume, so the method does not run
            // inside the Invoke call.
            if (seconds > 0f) yield return new WaitForSeconds(seconds);
            else yield return null;
            while (true)
            {
                method();
                // The one-shot forms pass -1. With seconds 2 and repeatRate 0.5 the calls fall due
                // after about 2, 2.5 and 3 seconds, each wait starting once the previous call has
                // returned.
                if (repeatRate < 0f) yield break;
                yield return new WaitForSeconds(repeatRate);
            }
        }

        Action? Bind(string methodName)
        {
            // Finds parameterless methods of any visibility on the runtime type, but reflection
            // does not return private methods declared in a base class.
            var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (m == null)
            {
                Log.Error("Trying to Invoke method: " + GetType().Name + "." + methodName + " couldn't be called.");
                return null;
            }
            // The method must return void; CreateDelegate throws for one with another return type.
            return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
        }
    }

    /// <summary>Which per-frame and contact callbacks a behaviour type overrides, so the loop and the physics call only those.</summary>
    internal sealed class BehaviourKind
    {
        static readonly Dictionary<Type, BehaviourKind> _cache = new();
        public readonly bool HasFixedUpdate, HasUpdate, HasLateUpdate;
        /// <summary>Indexed by <see cref="ContactEventKind"/>: enter, stay, exit.</summary>
        readonly bool[] _trigger = new bool[3], _collision = new bool[3];

        BehaviourKind(Type t)
        {
            HasFixedUpdate = Overrides(t, "FixedUpdate", Type.EmptyTypes);
            HasUpdate = Overrides(t, "Update", Type.EmptyTypes);
            HasLateUpdate = Overrides(t, "LateUpdate", Type.EmptyTypes);
            // The order has to match the enum's numbers, because Hears and Bit use the enum value
            // cast to int.
            string[] kinds = { nameof(ContactEventKind.Enter), nameof(ContactEventKind.Stay), nameof(ContactEventKind.Exit) };
            for (int i = 0; i < 3; i++)
            {
                _trigger[i] = Overrides(t, "OnTrigger" + kinds[i] + "2D", new[] { typeof(Collider2D) });
                _collision[i] = Overrides(t, "OnCollision" + kinds[i] + "2D", new[] { typeof(Collision2D) });
            }
        }

        /// <summary>Whether the type hears this contact callback at all: one it does not override is not called.</summary>
        public bool Hears(bool trigger, ContactEventKind kind) => (trigger ? _trigger : _collision)[(int)kind];

        /// <summary>Every contact callback the type hears, one bit each (see <see cref="Bit"/>).</summary>
        public int Hearing
        {
            get
            {
                int bits = 0;
                for (int i = 0; i < 3; i++)
                {
                    if (_trigger[i]) bits |= Bit(true, (ContactEventKind)i);
                    if (_collision[i]) bits |= Bit(false, (ContactEventKind)i);
                }
                return bits;
            }
        }

        /// <summary>
        /// Triggers take bits 0 to 2 and collisions bits 3 to 5, so a collision Exit gives 1
        /// &lt;&lt; 5, or 32.
        /// </summary>
        public static int Bit(bool trigger, ContactEventKind kind) => 1 << ((trigger ? 0 : 3) + (int)kind);

        static bool Overrides(Type t, string name, Type[] parameters)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
            // GetMethod returns the most derived version, so an untouched callback reports
            // GameBehaviour as its declaring type. An override in a class between the two counts,
            // so subclasses inherit its place in the passes.
            return m != null && m.DeclaringType != typeof(GameBehaviour);
        }

        public static BehaviourKind Of(Type t)
        {
            // The lookup and the insert share one lock, so concurrent constructors of a type end
            // up with the same instance.
            lock (_cache)
            {
                if (!_cache.TryGetValue(t, out var k)) _cache[t] = k = new BehaviourKind(t);
                return k;
            }
        }
    }
}
