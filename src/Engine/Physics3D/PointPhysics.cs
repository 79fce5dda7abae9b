using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics3D
{
    /// <summary>
    /// The small 3D world beside the 2D one: point bodies fall under <see cref="gravity"/> and move
    /// in a straight line over each step; spheres that meet on the way are reported once, on the step
    /// they first touch, and again when they part. Nothing bounces or pushes back.
    /// </summary>
    public static class PointPhysics
    {
        public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

        public static Vector3 gravity { get; set; } = DefaultGravity;

        static readonly List<Rigidbody3D> _bodies = new();
        static readonly List<SphereCollider3D> _colliders = new();
        static readonly Dictionary<SphereCollider3D, Vector3> _before = new();
        static readonly HashSet<(SphereCollider3D, SphereCollider3D)> _touching = new();
        static readonly List<(SphereCollider3D, SphereCollider3D)> _parted = new();
        static readonly List<(SphereCollider3D A, SphereCollider3D B, Vector3 Point, bool Enter)> _events = new();

        internal static void Reset()
        {
            gravity = DefaultGravity;
            _bodies.Clear();
            _colliders.Clear();
            _before.Clear();
            _touching.Clear();
            _parted.Clear();
            _events.Clear();
        }

        internal static void AddBody(Rigidbody3D body)
        {
            if (!_bodies.Contains(body)) _bodies.Add(body);
            // Spheres that woke before their body joined it now.
            foreach (var c in body.GetComponentsInChildren<SphereCollider3D>()) c._body = c.GetComponentInParent<Rigidbody3D>();
        }

        internal static void RemoveBody(Rigidbody3D body) => _bodies.Remove(body);

        internal static void AddCollider(SphereCollider3D c)
        {
            if (!_colliders.Contains(c)) _colliders.Add(c);
        }

        internal static void RemoveCollider(SphereCollider3D c) => _colliders.Remove(c);

        /// <summary>Every enabled sphere that touches or lies inside the sphere at <paramref name="position"/>.</summary>
        public static SphereCollider3D[] OverlapSphere(Vector3 position, float radius)
        {
            var found = new List<SphereCollider3D>();
            for (int i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (Vector3.Distance(c.worldCenter, position) <= radius + c.radius) found.Add(c);
            }
            return found.ToArray();
        }

        /// <summary>One fixed step: bodies move, meetings along the way are found, then their callbacks are sent.</summary>
        internal static void Step(float dt)
        {
            if (_bodies.Count == 0 && _touching.Count == 0) return;
            _before.Clear();
            for (int i = 0; i < _colliders.Count; i++) _before[_colliders[i]] = _colliders[i].worldCenter;

            for (int i = 0; i < _bodies.Count; i++)
            {
                var b = _bodies[i];
                if (b.isKinematic) continue;
                var v = b.velocity;
                if (b.useGravity) v += gravity * dt;
                if (b.drag > 0f) v *= 1f / (1f + b.drag * dt);
                b.velocity = v;
                b.position += v * dt;
            }

            FindMeetings();
            Dispatch();
        }

        static void FindMeetings()
        {
            for (int i = 0; i < _colliders.Count; i++)
            {
                var a = _colliders[i];
                for (int j = i + 1; j < _colliders.Count; j++)
                {
                    var b = _colliders[j];
                    var ba = a.attachedRigidbody;
                    var bb = b.attachedRigidbody;
                    // Two spheres that never move relative to each other are of no interest.
                    if (ba == null && bb == null) continue;
                    if (ReferenceEquals(ba, bb)) continue;
                    var key = (a, b);
                    bool meet = Meets(a, b, out var point);
                    bool was = _touching.Contains(key);
                    if (meet && !was)
                    {
                        _touching.Add(key);
                        _events.Add((a, b, point, true));
                    }
                    else if (!meet && was)
                    {
                        _touching.Remove(key);
                        _events.Add((a, b, point, false));
                    }
                }
            }
            // Pairs whose sphere left the world have parted; nobody is told.
            _parted.Clear();
            foreach (var pair in _touching)
                if (!_colliders.Contains(pair.Item1) || !_colliders.Contains(pair.Item2)) _parted.Add(pair);
            foreach (var pair in _parted) _touching.Remove(pair);
        }

        /// <summary>
        /// Whether the spheres came within reach of each other at any time of the step, moving in
        /// straight lines; the point is where the other's surface was first touched.
        /// </summary>
        static bool Meets(SphereCollider3D a, SphereCollider3D b, out Vector3 point)
        {
            var a1 = a.worldCenter;
            var b1 = b.worldCenter;
            var a0 = _before.TryGetValue(a, out var pa) ? pa : a1;
            var b0 = _before.TryGetValue(b, out var pb) ? pb : b1;
            // The gap between the centres runs from r0 to r1: the first time it is as short as the reach.
            var r0 = a0 - b0;
            var d = (a1 - b1) - r0;
            float reach = a.radius + b.radius;
            float qa = d.LengthSquared(), qb = 2f * Vector3.Dot(r0, d), qc = r0.LengthSquared() - reach * reach;
            float t;
            if (qc <= 0f) t = 0f;
            else
            {
                float disc = qb * qb - 4f * qa * qc;
                if (qa < 1e-12f || disc < 0f) { point = default; return false; }
                t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                if (t < 0f || t > 1f) { point = default; return false; }
            }
            var gap = r0 + d * t;
            var cb = b0 + (b1 - b0) * t;
            float distance = gap.Length();
            point = distance > 1e-5f ? cb + gap / distance * b.radius : cb;
            return true;
        }

        static void Dispatch()
        {
            if (_events.Count == 0) return;
            for (int i = 0; i < _events.Count; i++)
            {
                var (a, b, point, enter) = _events[i];
                if (enter && (!Usable(a) || !Usable(b))) continue;
                var va = a.attachedRigidbody?.velocity ?? Vector3.Zero;
                var vb = b.attachedRigidbody?.velocity ?? Vector3.Zero;
                Send(a, new Collision3D(b, a, point, vb - va), enter);
                Send(b, new Collision3D(a, b, point, va - vb), enter);
            }
            _events.Clear();
        }

        static bool Usable(SphereCollider3D c) => c.IsAlive() && c.isActiveAndEnabled;

        /// <summary>Told to the sphere's own object and, when its body sits on another object, to that one too.</summary>
        static void Send(SphereCollider3D ours, Collision3D collision, bool enter)
        {
            var own = ours.gameObject;
            SendTo(own, collision, enter);
            var body = ours._body;
            if (body.IsAlive() && body!.gameObject != own) SendTo(body.gameObject, collision, enter);
        }

        static void SendTo(GameObject go, Collision3D collision, bool enter)
        {
            foreach (var b in go.GetComponents<GameBehaviour>())
            {
                if (!b.IsAlive() || !go.activeInHierarchy) continue;
                try
                {
                    if (enter) b.SendCollisionEnter(collision);
                    else b.SendCollisionExit(collision);
                }
                catch (Exception ex) { Log.Exception(ex, b.GetType().Name + (enter ? ".OnCollisionEnter" : ".OnCollisionExit")); }
            }
        }
    }
}
