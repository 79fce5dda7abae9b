/*
 * Answers overlap, ray and circle-sweep questions against the physics world. Each public query
 * first attaches waiting colliders, then has the broad phase or the world's ray cast call a static
 * callback for shapes near the searched area, where Accepts filters by state and layer before
 * exact geometry decides. Inputs and partial results travel to those callbacks through static
 * fields, so one query must finish before another starts. Raycast keeps to this by running its
 * inside test, itself a point overlap, to the end before storing its own state.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The world queries behind <see cref="Physics2D"/>. They see triggers, and skip colliders
    /// that are off and bodies that are not simulated. Callbacks are cached delegates over
    /// static state, and shapes' distance proxies are kept by their colliders, so a query
    /// allocates nothing but its answer.
    /// </summary>
    internal static class PhysicsQueries
    {
        /// <summary>"No limit" for a ray is this long.</summary>
        public const float LongestRay = 100_000f;

        static readonly BroadPhaseQueryCallback _overlapCallback = OverlapProxy;
        static readonly BroadPhaseQueryCallback _candidateCallback = CandidateProxy;
        static readonly RayCastReportFixtureDelegate _rayCallback = RayReport;
        /// <summary>
        /// Has to stay above the proxy built from it, because static initialisers run in textual
        /// order. Its 0.5 radius reaches no result: both distance calls set UseRadii to false.
        /// </summary>
        static readonly CircleShape _probeCircle = new(0.5f, 0f);
        /// <summary>The probe circle's centre; its radius is applied by hand, so one proxy serves every size.</summary>
        static readonly DistanceProxy _pointProxy = new(_probeCircle, 0);
        /// <summary>Boxes by size: a caller asks for the same few sizes every step.</summary>
        static readonly Dictionary<(float, float), (PolygonShape shape, DistanceProxy proxy)> _boxes = new();
        const int MaxBoxes = 32;
        /// <summary>
        /// Shapes gathered by CandidateProxy for one circle cast; emptied before and after so that
        /// no fixture is held between casts.
        /// </summary>
        static readonly List<(Fixture fixture, int child)> _candidates = new();

        // State of the running query.
        static DistanceProxy _probeProxy;
        static float _probeRadius;
        static Transform _probeXf;
        static AVector2 _point;
        /// <summary>
        /// Chooses the exact test in OverlapProxy: TestPoint on _point when true, the distance test
        /// with the probe fields when false.
        /// </summary>
        static bool _pointOnly;
        static int _mask;
        /// <summary>
        /// Non-null only while an overlap query runs; the finally blocks drop it so a caller's list
        /// is not kept alive.
        /// </summary>
        static List<Collider2D>? _results;
        static bool _firstOnly;
        static RaycastHit2D _rayHit;
        static float _rayLength;

        /// <summary>
        /// Fixtures whose Tag is not a collider are refused. The layer test is one bit: a collider
        /// on layer 3 passes only if the mask contains 8 (1 &lt;&lt; 3). The out value is only to
        /// be used when this returns true.
        /// </summary>
        public static bool Accepts(Fixture fixture, int mask, out Collider2D collider)
        {
            collider = (fixture.Tag as Collider2D)!;
            return collider != null && collider._physicsActive && !collider._destroyed && fixture.Body.Enabled &&
                   (mask & (1 << collider.gameObject.layer)) != 0;
        }

        // ---- overlaps ----

        public static void OverlapCircle(Vector2 center, float radius, int mask, List<Collider2D> results, bool firstOnly)
        {
            var xf = new Transform(center.ToAether(), 0f);
            var r = new AVector2(radius, radius);
            var c = center.ToAether();
            // The radius is raised to at least 0.0005, so a zero radius still probes as a tiny
            // disc.
            Overlap(_pointProxy, MathF.Max(radius, 0.0005f), xf, new AABB(c - r, c + r), mask, results, firstOnly);
        }

        public static void OverlapBox(Vector2 center, Vector2 size, float angleDeg, int mask, List<Collider2D> results, bool firstOnly)
        {
            // Converts full size to half extents, so a 2 by 1 box is cached under (1, 0.5). Sides
            // below 0.001, zero and negative included, are raised to it, since a polygon needs
            // some area.
            var (box, proxy) = Box(MathF.Max(size.X, 0.001f) * 0.5f, MathF.Max(size.Y, 0.001f) * 0.5f);
            var xf = new Transform(center.ToAether(), angleDeg * TorvikRide.Engine.Core.Mathf.Deg2Rad);
            // The bounds are taken after rotation, so a turned box searches the larger upright
            // rectangle around it.
            box.ComputeAABB(out var aabb, ref xf, 0);
            Overlap(proxy, box.Radius, xf, aabb, mask, results, firstOnly);
        }

        public static void OverlapPoint(Vector2 point, int mask, List<Collider2D> results, bool firstOnly)
        {
            // Colliders that lost their body have no place in the broad phase until they are
            // attached again; without this the search would miss them.
            PhysicsSystem.ProcessReattach();
            _pointOnly = true;
            _point = point.ToAether();
            _mask = mask;
            _results = results;
            _firstOnly = firstOnly;
            // A small margin gives the broad phase a box with area to search; TestPoint still
            // decides on the exact point.
            var e = new AVector2(0.0001f, 0.0001f);
            var aabb = new AABB(_point - e, _point + e);
            try { PhysicsSystem.World.ContactManager.BroadPhase.Query(_overlapCallback, ref aabb); }
            finally { _results = null; }
        }

        static (PolygonShape shape, DistanceProxy proxy) Box(float halfWidth, float halfHeight)
        {
            if (_boxes.TryGetValue((halfWidth, halfHeight), out var made)) return made;
            // A full cache is emptied whole rather than entry by entry. Keys match on exact
            // floats, so a continuously changing size makes a new shape on each call.
            if (_boxes.Count >= MaxBoxes) _boxes.Clear();
            var shape = new PolygonShape(PolygonTools.CreateRectangle(halfWidth, halfHeight), 0f);
            made = (shape, new DistanceProxy(shape, 0));
            _boxes.Add((halfWidth, halfHeight), made);
            return made;
        }

        static void Overlap(in DistanceProxy probe, float probeRadius, in Transform xf, AABB aabb, int mask, List<Collider2D> results, bool firstOnly)
        {
            PhysicsSystem.ProcessReattach();
            _pointOnly = false;
            _probeProxy = probe;
            _probeRadius = probeRadius;
            _probeXf = xf;
            _mask = mask;
            _results = results;
            _firstOnly = firstOnly;
            try { PhysicsSystem.World.ContactManager.BroadPhase.Query(_overlapCallback, ref aabb); }
            finally
            {
                _results = null;
                _probeProxy = default;
            }
        }

        /// <summary>
        /// Returning true continues the search and false ends it. A collider with several fixtures
        /// or children is added once, hence the Contains check. With _firstOnly the answer is the
        /// first match in broad phase order, not the nearest.
        /// </summary>
        static bool OverlapProxy(int proxyId)
        {
            var proxy = PhysicsSystem.World.ContactManager.BroadPhase.GetProxy(proxyId);
            var fixture = proxy.Fixture;
            if (!Accepts(fixture, _mask, out var collider) || _results!.Contains(collider)) return true;
            bool hit;
            if (_pointOnly) hit = fixture.TestPoint(ref _point);
            else
            {
                fixture.Body.GetTransform(out var fxf);
                hit = Overlaps(collider, fixture, proxy.ChildIndex, fxf);
            }
            if (!hit) return true;
            _results.Add(collider);
            return !_firstOnly;
        }

        /// <summary>
        /// The library's overlap test (shapes within ten epsilons, radii included) on kept proxies; the
        /// probe's radius is applied here exactly as the distance routine applies radii.
        /// </summary>
        static bool Overlaps(Collider2D collider, Fixture fixture, int child, in Transform fxf)
        {
            var input = new DistanceInput
            {
                ProxyA = _probeProxy,
                ProxyB = collider.ProxyOf(fixture, child),
                TransformA = _probeXf,
                TransformB = fxf,
                UseRadii = false,
            };
            Distance.ComputeDistance(out var output, out _, input);
            float d = output.Distance;
            float rA = _probeRadius, rB = fixture.Shape.Radius;
            // With radii 0.5 and 0.01, a distance of 0.3 is within 0.51 and becomes 0, an overlap;
            // a distance of 0.8 leaves 0.29, far above ten epsilons, so no overlap.
            if (d > rA + rB && d > Settings.Epsilon) d -= rA + rB;
            else d = 0f;
            return d < 10f * Settings.Epsilon;
        }

        // ---- ray cast ----

        public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
        {
            PhysicsSystem.ProcessReattach();
            // A direction shorter than about 0.000001 cannot be normalised reliably. It and a
            // negative distance give the default result, whose null collider means a miss, before
            // the inside test is tried.
            if (direction.LengthSquared() < 1e-12f || distance < 0f) return default;
            var dir = Vector2.Normalize(direction);
            float length = float.IsInfinity(distance) || distance > LongestRay ? LongestRay : distance;

            // A ray that starts inside a shape reports that shape at distance 0, as the common engines do.
            var inside = StartInside(origin, mask);
            if (inside != null)
                return new RaycastHit2D { collider = inside, point = origin, normal = -dir, distance = 0f, fraction = 0f };
            // Checked after the inside test, so a ray of zero length can still report the shape
            // holding its origin.
            if (length <= 0f) return default;

            _mask = mask;
            _rayHit = default;
            // Starts above any real fraction so the first accepted fixture replaces it. A miss
            // would leave this value behind, which is why the return falls back to default.
            _rayHit.fraction = float.MaxValue;
            _rayLength = length;
            PhysicsSystem.World.RayCast(_rayCallback, origin.ToAether(), (origin + dir * length).ToAether());
            return _rayHit.collider != null ? _rayHit : default;
        }

        /// <summary>
        /// The return value steers the library: -1 ignores this fixture, and a fraction shortens
        /// the ray to that point so farther shapes drop out. On a ray of length 10, a hit at
        /// fraction 0.4 is stored with distance 4.
        /// </summary>
        static float RayReport(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
        {
            if (!Accepts(fixture, _mask, out var collider)) return -1f;
            if (fraction < _rayHit.fraction)
            {
                _rayHit = new RaycastHit2D
                {
                    collider = collider,
                    point = point.ToNumerics(),
                    normal = normal.ToNumerics(),
                    fraction = fraction,
                    distance = fraction * _rayLength,
                };
            }
            return fraction;
        }

        static readonly List<Collider2D> _insideScratch = new(1);

        static Collider2D? StartInside(Vector2 origin, int mask)
        {
            _insideScratch.Clear();
            OverlapPoint(origin, mask, _insideScratch, true);
            var c = _insideScratch.Count > 0 ? _insideScratch[0] : null;
            _insideScratch.Clear();
            return c;
        }

        // ---- circle cast ----

        /// <summary>
        /// Sweeps a circle by conservative advancement: step forward by the gap to each candidate shape,
        /// which can never jump past it, until the gap closes or the distance runs out.
        /// </summary>
        public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask)
        {
            PhysicsSystem.ProcessReattach();
            if (distance < 0f) return default;
            radius = MathF.Max(radius, 0.0005f);
            var dir = direction.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(direction);
            float length = float.IsInfinity(distance) || distance > LongestRay ? LongestRay : distance;
            // Without a direction the cast becomes an overlap test at the origin: the sweep can
            // only succeed before its first step.
            if (dir == Vector2.Zero) length = 0f;

            var end = origin + dir * length;
            // Bounds the whole path, both end circles included, so the broad phase offers every
            // shape the circle could reach.
            var lo = Vector2.Min(origin, end) - new Vector2(radius);
            var hi = Vector2.Max(origin, end) + new Vector2(radius);
            var aabb = new AABB(lo.ToAether(), hi.ToAether());
            _candidates.Clear();
            _mask = mask;
            PhysicsSystem.World.ContactManager.BroadPhase.Query(_candidateCallback, ref aabb);

            var best = default(RaycastHit2D);
            float bestT = float.MaxValue;
            foreach (var (fixture, child) in _candidates)
            {
                // The best distance so far is passed as the limit, so a sweep that steps up to or
                // past it is abandoned. The limit is checked only after a step, so among shapes
                // touched at the start the last candidate wins.
                if (!Sweep(fixture, child, origin, dir, radius, length, bestT, out float t, out var point, out var normal)) continue;
                bestT = t;
                best = new RaycastHit2D
                {
                    collider = (Collider2D)fixture.Tag,
                    point = point,
                    normal = normal,
                    distance = t,
                    fraction = length > 0f ? t / length : 0f,
                };
            }
            _candidates.Clear();
            return best;
        }

        /// <summary>
        /// Always continues, because the nearest shape is known only after all candidates have been
        /// swept. Children of one fixture are kept as separate entries.
        /// </summary>
        static bool CandidateProxy(int proxyId)
        {
            var proxy = PhysicsSystem.World.ContactManager.BroadPhase.GetProxy(proxyId);
            if (Accepts(proxy.Fixture, _mask, out _)) _candidates.Add((proxy.Fixture, proxy.ChildIndex));
            return true;
        }

        /// <summary>
        /// Returns true with the travel distance in t once the gap closes; on false the out values
        /// mean nothing. A circle of radius 0.5 at x = 0 moving right towards a face at x = 5 has a
        /// gap of 4.5, steps there, finds a gap of 0 and reports t = 4.5 with normal (-1, 0).
        /// </summary>
        static bool Sweep(Fixture fixture, int child, Vector2 origin, Vector2 dir, float radius, float length, float limit,
            out float t, out Vector2 point, out Vector2 normal)
        {
            const float Touching = 0.0005f;
            t = 0f;
            point = normal = Vector2.Zero;
            fixture.Body.GetTransform(out var fxf);
            var input = new DistanceInput
            {
                ProxyA = _pointProxy,
                ProxyB = ((Collider2D)fixture.Tag).ProxyOf(fixture, child),
                TransformB = fxf,
                UseRadii = false,
            };
            // Distances are measured without radii, so a circle is measured to its centre and its
            // radius subtracted here. Other shapes count at their bare outline.
            float skin = fixture.Shape.ShapeType == ShapeType.Circle ? fixture.Shape.Radius : 0f;
            // Glancing paths shrink the gap slowly; a sweep that has not touched after 64 steps
            // counts as a miss.
            for (int i = 0; i < 64; i++)
            {
                var center = origin + dir * t;
                input.TransformA = new Transform(center.ToAether(), 0f);
                Distance.ComputeDistance(out var output, out _, input);
                float gap = output.Distance - radius - skin;
                if (gap <= Touching)
                {
                    var onShape = output.PointB.ToNumerics();
                    var away = center - onShape;
                    // When the centre lies on or in the shape there is no separating direction, so
                    // the normal opposes the motion, and is zero if there is no motion.
                    normal = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : -dir;
                    // Moves a circle's point from its centre out to its rim; for other shapes skin
                    // is 0 and the point stays.
                    point = onShape + normal * skin;
                    return true;
                }
                t += gap;
                if (t > length || t >= limit) return false;
            }
            return false;
        }
    }
}
