using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Transform = TorvikRide.Engine.Core.Transform;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using TorvikRide.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The frame loop's entry into the 2D physics world. The world is only ever touched outside
    /// its own step: contacts found in the step are queued and their callbacks sent after it,
    /// so handlers may create, move, disable and destroy whatever they like.
    /// </summary>
    internal static class PhysicsSystem
    {
        public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

        static World _world = null!;
        static SensorContacts _sensors = null!;
        static ImpactForecast _forecast = null!;
        static ContactBroadPhase _broadPhase = null!;
        static Body _ground = null!;
        static Body _sharedStatic = null!;
        static Vector2 _gravity;
        static readonly int[] _layerCollisions = new int[32];
        static readonly List<Rigidbody2D> _bodies = new();
        static readonly List<Collider2D> _colliders = new();
        /// <summary>Colliders whose object moved or changed layer since the last step; the rest need no look.</summary>
        static readonly List<Collider2D> _moved = new();
        static readonly List<Collider2D> _syncing = new();
        static readonly Comparison<Collider2D> ByRegistration = (a, b) => a._registeredOrder.CompareTo(b._registeredOrder);
        static long _registrations;
        static uint _sortedHierarchy = uint.MaxValue;
        static bool _bodiesChanged = true;
        static readonly List<Joint2D> _joints = new();
        static readonly List<Collider2D> _reattach = new();
        static readonly Dictionary<long, ContactPair> _pairMap = new();
        static readonly List<ContactPair> _pairs = new();
        static readonly Stack<ContactPair> _pairPool = new();

        /// <summary>Pairs waiting in the pool, and how many of them still hold a collider (none should).</summary>
        internal static (int pooled, int holding) PairPoolCensus()
        {
            int holding = 0;
            foreach (var p in _pairPool) if (p.A != null || p.B != null || p.ViewA.collider != null || p.ViewB.collider != null) holding++;
            return (_pairPool.Count, holding);
        }
        static readonly List<ContactEvent> _events = new();
        static readonly List<Shape> _shapeScratch = new();
        static int _step;
        static int _nextColliderId;

        /// <summary>Set when a body was moved by hand, so new overlaps are looked for before the step.</summary>
        internal static bool NeedsPairUpdate;

        static PhysicsSystem() => Reset();

        internal static World World => _world;
        internal static SensorContacts Sensors => _sensors;
        internal static ContactBroadPhase BroadPhase => _broadPhase;
        /// <summary>A static body at the origin: the far end of joints connected to nothing.</summary>
        internal static Body Ground => _ground;
        /// <summary>A static body at the origin holding, in world coordinates, the shapes of the colliders without a body that stand still.</summary>
        internal static Body SharedStatic => _sharedStatic;
        /// <summary>Steps taken since the world was made.</summary>
        internal static int StepCount => _step;
        internal static List<Shape> ShapeScratch => _shapeScratch;
        internal static int NextColliderId() => ++_nextColliderId;

        internal static Vector2 Gravity
        {
            get => _gravity;
            set
            {
                _gravity = value;
                _world.Gravity = value.ToAether();
            }
        }

        internal static void Reset()
        {
            _gravity = DefaultGravity;
            _sensors = new SensorContacts();
            _forecast = new ImpactForecast();
            _broadPhase = new ContactBroadPhase(_sensors, _forecast);
            _world = new World(_broadPhase) { Gravity = _gravity.ToAether() };
            _broadPhase.Attach(_world.ContactList);
            _forecast.Attach(_world.ContactList);
            _world.Add(new StepStart());
            _ground = _world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
            _sharedStatic = _world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
            Array.Fill(_layerCollisions, ~0);
            _bodies.Clear();
            _colliders.Clear();
            _moved.Clear();
            _syncing.Clear();
            _bodiesChanged = true;
            _joints.Clear();
            _reattach.Clear();
            _pairMap.Clear();
            _pairs.Clear();
            _pairPool.Clear();
            _events.Clear();
            _step = 0;
            NeedsPairUpdate = false;
        }

        // ---- registry ----

        internal static void AddBody(Rigidbody2D rb)
        {
            _bodies.Add(rb);
            _bodiesChanged = true;
        }

        internal static void RemoveBody(Rigidbody2D rb) => _bodies.Remove(rb);

        internal static void AddCollider(Collider2D c)
        {
            _colliders.Add(c);
            c._registeredOrder = ++_registrations;
            c.transform._colliderCount++;
            Queue(c);
        }

        internal static void RemoveCollider(Collider2D c)
        {
            _colliders.Remove(c);
            c.transform._colliderCount--;
        }

        /// <summary>The object moved or changed layer: its colliders are brought up to date before the next step.</summary>
        internal static void QueueSync(GameObject go)
        {
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Collider2D c) Queue(c);
        }

        static void Queue(Collider2D c)
        {
            if (c._syncQueued) return;
            c._syncQueued = true;
            _moved.Add(c);
        }

        /// <summary>Brings the moved colliders up to date, in the order they joined; a collider that did not move is not looked at.</summary>
        static void SyncMovedColliders()
        {
            if (_moved.Count == 0) return;
            _syncing.AddRange(_moved);
            _moved.Clear();
            _syncing.Sort(ByRegistration);
            for (int i = 0; i < _syncing.Count; i++)
            {
                var c = _syncing[i];
                c._syncQueued = false;
                if (c.IsRegistered) c.SyncWithTransform();
            }
            _syncing.Clear();
        }
        internal static void AddJoint(Joint2D j) { if (!_joints.Contains(j)) _joints.Add(j); }
        internal static void RemoveJoint(Joint2D j) => _joints.Remove(j);
        internal static void QueueReattach(Collider2D c) => _reattach.Add(c);

        /// <summary>Drops the joints that hold a body about to leave the world.</summary>
        internal static void DropJointsOf(Body body)
        {
            for (int i = 0; i < _joints.Count; i++) _joints[i].DropIfUses(body);
        }

        /// <summary>Joints wait until both their bodies exist.</summary>
        internal static void RetryJoints()
        {
            for (int i = 0; i < _joints.Count; i++) _joints[i].TryCreate();
        }

        /// <summary>Colliders whose body went away join the next body up, or a static body of their own.</summary>
        internal static void ProcessReattach()
        {
            if (_reattach.Count == 0) return;
            for (int i = 0; i < _reattach.Count; i++)
            {
                var c = _reattach[i];
                if (!c._destroyed && c._live && c._host == null) c.Attach();
            }
            _reattach.Clear();
        }

        // ---- layers ----

        internal static int CollisionMaskOf(int layer) => _layerCollisions[layer];

        internal static void SetLayerCollision(int a, int b, bool ignore)
        {
            if (a is < 0 or > 31 || b is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(a), "A layer is 0 to 31.");
            if (ignore)
            {
                _layerCollisions[a] &= ~(1 << b);
                _layerCollisions[b] &= ~(1 << a);
            }
            else
            {
                _layerCollisions[a] |= 1 << b;
                _layerCollisions[b] |= 1 << a;
            }
            for (int i = 0; i < _colliders.Count; i++) _colliders[i].ApplyFilter();
        }

        internal static bool GetLayerCollisionIgnored(int a, int b)
        {
            if (a is < 0 or > 31 || b is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(a), "A layer is 0 to 31.");
            return (_layerCollisions[a] & (1 << b)) == 0;
        }

        // ---- the step ----

        /// <summary>One fixed step: pre-step forces and constraints, the world step, post-step restores, then the queued callbacks.</summary>
        internal static void Step(float dt)
        {
            PreStep(dt);
            try { _world.Step(dt); }
            finally { _forecast.StepEnded(); }
            PostStep(dt);
            CollectContacts();
            Dispatch();
        }

        /// <summary>Inside the library's step, before it brings its contacts up to date.</summary>
        internal static void StepStarting()
        {
            _sensors.Update(_broadPhase);
            _forecast.StepStarting(_bodies);
        }

        static void PreStep(float dt)
        {
            ProcessReattach();
            SyncMovedColliders();
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].PreStep(dt);
            RetryJoints();
            if (NeedsPairUpdate)
            {
                // Bodies placed by hand were moved without a pair search; one search covers them all.
                NeedsPairUpdate = false;
                _ground.SetTransform(AVector2.Zero, 0f);
            }
        }

        /// <summary>
        /// True while the step writes the bodies' poses to their transforms. A collider sits on the
        /// body nearest above it, so such a write never changes a collider's place on its body: the
        /// colliders it moves need no sync.
        /// </summary>
        internal static bool WritingPoses { get; private set; }

        static void PostStep(float dt)
        {
            SortBodiesByDepth();
            WritingPoses = true;
            try
            {
                for (int i = 0; i < _bodies.Count; i++) _bodies[i].PostStep(dt);
            }
            finally { WritingPoses = false; }
            // Stamps are taken after every write: a parent's write moves its children's transforms too.
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].RecordTransformStamp();
        }

        /// <summary>Parents write their pose before their children, so a child's written pose is not moved again.</summary>
        static void SortBodiesByDepth()
        {
            // Depths change only with a parent, and the order only with a new body.
            if (!_bodiesChanged && _sortedHierarchy == Transform.HierarchyVersion) return;
            _bodiesChanged = false;
            _sortedHierarchy = Transform.HierarchyVersion;
            for (int i = 0; i < _bodies.Count; i++) _bodies[i]._depth = Depth(_bodies[i].transform);
            for (int i = 1; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                int j = i - 1;
                while (j >= 0 && _bodies[j]._depth > rb._depth)
                {
                    _bodies[j + 1] = _bodies[j];
                    j--;
                }
                _bodies[j + 1] = rb;
            }
        }

        static int Depth(Transform t)
        {
            int d = 0;
            for (var p = t.parent; p != null; p = p.parent) d++;
            return d;
        }

        // ---- contacts ----

        static void CollectContacts()
        {
            _step++;
            // The library's contacts and the sensor contacts, newest first, as the library kept them in one list.
            var head = _world.ContactList;
            int sensor = _sensors.Count - 1;
            for (Contact c = head.Next; c != head; c = c.Next)
            {
                if (!c.IsTouching) continue;
                if (sensor >= 0)
                {
                    long made = _sensors.NumberOf(c);
                    for (; sensor >= 0 && _sensors[sensor].Number > made; sensor--) TouchSensor(_sensors[sensor]);
                }
                if (c.FixtureA.Tag is Collider2D ca && c.FixtureB.Tag is Collider2D cb) Touch(ca, cb, c);
            }
            for (; sensor >= 0; sensor--) TouchSensor(_sensors[sensor]);

            QueueEvents();
        }

        static void TouchSensor(SensorContact s)
        {
            if (s.Touching && s.FixtureA.Tag is Collider2D ca && s.FixtureB.Tag is Collider2D cb) Touch(ca, cb, null);
        }

        /// <summary>Two colliders touch in this step, through a contact of the library's or a sensor contact (no points).</summary>
        static void Touch(Collider2D ca, Collider2D cb, Contact? c)
        {
            if (ca == cb || !ca._physicsActive || !cb._physicsActive) return;

            long key = ContactPair.KeyOf(ca, cb);
            if (!_pairMap.TryGetValue(key, out var pair))
            {
                pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
                pair.A = ca;
                pair.B = cb;
                pair.Key = key;
                pair.IsTrigger = ca.isTrigger || cb.isTrigger;
                pair.Announced = false;
                pair.TouchStep = 0;
                _pairMap.Add(key, pair);
                _pairs.Add(pair);
            }
            if (pair.TouchStep != _step)
            {
                pair.TouchStep = _step;
                // Bodies resting on each other stay in touch for ever: when nobody hears the stay, it costs nothing.
                pair.Unheard = pair.Announced && !Hears(pair.A, pair.IsTrigger) && !Hears(pair.B, pair.IsTrigger);
                if (pair.Unheard) return;
                pair.ViewA.Begin(pair.A, pair.B);
                pair.ViewB.Begin(pair.B, pair.A);
            }
            else if (pair.Unheard) return;
            if (!pair.IsTrigger && c != null) AddContactPoints(pair, c, ca);
        }

        static void QueueEvents()
        {
            // Enter on the first step of contact, stay on each later one, exit once it ends.
            int kept = 0;
            for (int i = 0; i < _pairs.Count; i++)
            {
                var pair = _pairs[i];
                if (pair.TouchStep == _step)
                {
                    if (pair.Unheard)
                    {
                        _pairs[kept++] = pair;
                        continue;
                    }
                    if (!pair.IsTrigger) SetRelativeVelocity(pair);
                    _events.Add(new ContactEvent(pair, pair.Announced ? ContactEventKind.Stay : ContactEventKind.Enter));
                    _pairs[kept++] = pair;
                }
                else
                {
                    pair.ViewA.Begin(pair.A, pair.B);
                    pair.ViewB.Begin(pair.B, pair.A);
                    _pairMap.Remove(pair.Key);
                    if (pair.Announced) _events.Add(new ContactEvent(pair, ContactEventKind.Exit));
                    else _pairPool.Push(pair.Released());
                }
            }
            _pairs.RemoveRange(kept, _pairs.Count - kept);
        }

        static void AddContactPoints(ContactPair pair, Contact c, Collider2D fixtureACollider)
        {
            int n = c.Manifold.PointCount;
            if (n == 0) return;
            c.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
            // The library's normal points from fixture A to fixture B; each side is given the one pointing at itself.
            var towardsB = normal.ToNumerics();
            if (fixtureACollider != pair.A) towardsB = -towardsB;
            for (int i = 0; i < n; i++)
            {
                var p = points[i].ToNumerics();
                pair.ViewA.AddContact(p, -towardsB);
                pair.ViewB.AddContact(p, towardsB);
            }
        }

        static void SetRelativeVelocity(ContactPair pair)
        {
            var va = pair.A.attachedRigidbody?.velocity ?? Vector2.Zero;
            var vb = pair.B.attachedRigidbody?.velocity ?? Vector2.Zero;
            pair.ViewA.SetRelativeVelocity(vb - va);
            pair.ViewB.SetRelativeVelocity(va - vb);
        }

        static void Dispatch()
        {
            if (_events.Count == 0) return;
            for (int i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                var pair = e.Pair;
                // A collider disabled or destroyed by an earlier callback of this batch hears no more of it:
                // an exit follows on the next step if its enter was heard, nothing if not.
                if (e.Kind != ContactEventKind.Exit && (!Usable(pair.A) || !Usable(pair.B))) continue;
                if (e.Kind == ContactEventKind.Enter) pair.Announced = true;
                Send(pair.A, pair.B, pair.ViewA, pair.IsTrigger, e.Kind);
                Send(pair.B, pair.A, pair.ViewB, pair.IsTrigger, e.Kind);
            }
            for (int i = 0; i < _events.Count; i++)
                if (_events[i].Kind == ContactEventKind.Exit) _pairPool.Push(_events[i].Pair.Released());
            _events.Clear();
        }

        static bool Usable(Collider2D c) => !c._destroyed && c._physicsActive;

        /// <summary>Whether a stay of this kind would reach any component: on the collider's object or its body's.</summary>
        static bool Hears(Collider2D c, bool trigger)
        {
            int bit = BehaviourKind.Bit(trigger, ContactEventKind.Stay);
            var own = c.gameObject;
            if ((own._hearing & bit) != 0) return true;
            var rb = c._rb;
            return rb != null && !rb._destroyed && rb.gameObject != own && (rb.gameObject._hearing & bit) != 0;
        }

        /// <summary>Sends to the collider's own object and, when the body sits on another object, to that one too.</summary>
        static void Send(Collider2D ours, Collider2D other, Collision2D view, bool trigger, ContactEventKind kind)
        {
            var own = ours.gameObject;
            SendToObject(own, other, view, trigger, kind);
            var rb = ours._rb;
            if (rb != null && !rb._destroyed && rb.gameObject != own) SendToObject(rb.gameObject, other, view, trigger, kind);
        }

        static void SendToObject(GameObject go, Collider2D other, Collision2D view, bool trigger, ContactEventKind kind)
        {
            if ((go._hearing & BehaviourKind.Bit(trigger, kind)) == 0) return;
            var comps = go._components;
            int n = comps.Count;
            for (int i = 0; i < n && i < comps.Count; i++)
            {
                if (go._destroyed || !go.activeInHierarchy) return;
                if (comps[i] is not GameBehaviour b || b._destroyed || !b.Kind.Hears(trigger, kind)) continue;
                try
                {
                    if (trigger)
                    {
                        switch (kind)
                        {
                            case ContactEventKind.Enter: b.SendTriggerEnter2D(other); break;
                            case ContactEventKind.Stay: b.SendTriggerStay2D(other); break;
                            default: b.SendTriggerExit2D(other); break;
                        }
                    }
                    else
                    {
                        switch (kind)
                        {
                            case ContactEventKind.Enter: b.SendCollisionEnter2D(view); break;
                            case ContactEventKind.Stay: b.SendCollisionStay2D(view); break;
                            default: b.SendCollisionExit2D(view); break;
                        }
                    }
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, b.GetType().Name + (trigger ? ".OnTrigger" : ".OnCollision") + kind + "2D");
                }
            }
        }
    }
}
