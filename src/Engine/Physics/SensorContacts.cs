using System.Collections.Generic;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The contacts of trigger shapes, kept here instead of in the library: its sensor contact copies both
    /// shapes' vertices into new arrays for its overlap test on every step. These follow its rules exactly
    /// (made when the broad phase pairs the shapes, checked before the solve against the poses the step
    /// starts from, only while one side is awake and moving, ended when the broad-phase boxes part or the
    /// filter turns them away), so triggers enter, stay and exit on the same steps, and the overlap test is
    /// the library's own on proxies the colliders keep.
    /// </summary>
    internal sealed class SensorContacts
    {
        /// <summary>Oldest first.</summary>
        readonly List<SensorContact> _contacts = new();
        readonly Dictionary<long, SensorContact> _byProxies = new();
        readonly Stack<SensorContact> _pool = new();
        /// <summary>When each of the library's contacts was made, on the same count as the sensor contacts.</summary>
        readonly Dictionary<Contact, long> _made = new(ReferenceEqualityComparer.Instance);
        long _count;

        public int Count => _contacts.Count;
        public SensorContact this[int index] => _contacts[index];

        /// <summary>The library just made this contact.</summary>
        public void Numbered(Contact contact) => _made[contact] = ++_count;

        public long NumberOf(Contact contact) => _made.TryGetValue(contact, out long n) ? n : 0;

        /// <summary>The broad phase paired two shapes, one of them a trigger's: a contact as the library would make it.</summary>
        public void Found(in FixtureProxy a, in FixtureProxy b)
        {
            var fixtureA = a.Fixture;
            var fixtureB = b.Fixture;
            if (fixtureA.Body == fixtureB.Body) return;
            long key = KeyOf(a.ProxyId, b.ProxyId);
            if (_byProxies.ContainsKey(key)) return;
            if (!BodiesCollide(fixtureB.Body, fixtureA.Body) || !FiltersPass(fixtureA, fixtureB)) return;

            var contact = _pool.Count > 0 ? _pool.Pop() : new SensorContact();
            bool keep = KeepsOrder(fixtureA.Shape.ShapeType, fixtureB.Shape.ShapeType);
            var first = keep ? a : b;
            var second = keep ? b : a;
            contact.FixtureA = first.Fixture;
            contact.ChildA = first.ChildIndex;
            contact.ProxyA = first.ProxyId;
            contact.FixtureB = second.Fixture;
            contact.ChildB = second.ChildIndex;
            contact.ProxyB = second.ProxyId;
            contact.Key = key;
            contact.Number = ++_count;
            contact.Touching = false;
            _contacts.Add(contact);
            _byProxies.Add(key, contact);
        }

        /// <summary>
        /// The library's contact holds its shapes by kind (circle, edge, polygon, chain: the later kind
        /// first, except that an edge goes before a polygon); the pair's sides follow, and so does the
        /// order its callbacks are sent in.
        /// </summary>
        internal static bool KeepsOrder(ShapeType a, ShapeType b) =>
            (a >= b || (a == ShapeType.Edge && b == ShapeType.Polygon)) && !(b == ShapeType.Edge && a == ShapeType.Polygon);

        /// <summary>Before the step's solve, where the library brings its contacts up to date.</summary>
        public void Update(IBroadPhase broadPhase)
        {
            for (int i = 0; i < _contacts.Count;)
            {
                var c = _contacts[i];
                var bodyA = c.FixtureA.Body;
                var bodyB = c.FixtureB.Body;
                if (!bodyA.Enabled || !bodyB.Enabled)
                {
                    i++;
                    continue;
                }
                if (!BodiesCollide(bodyB, bodyA) || !FiltersPass(c.FixtureA, c.FixtureB))
                {
                    RemoveAt(i);
                    continue;
                }
                bool activeA = bodyA.Awake && bodyA.BodyType != BodyType.Static;
                bool activeB = bodyB.Awake && bodyB.BodyType != BodyType.Static;
                if (!activeA && !activeB)
                {
                    i++;
                    continue;
                }
                if (!broadPhase.TestOverlap(c.ProxyA, c.ProxyB))
                {
                    RemoveAt(i);
                    continue;
                }
                bodyA.GetTransform(out var xfA);
                bodyB.GetTransform(out var xfB);
                c.Touching = Overlap(c.FixtureA, c.ChildA, xfA, c.FixtureB, c.ChildB, xfB);
                i++;
            }
        }

        /// <summary>
        /// The library's overlap test (the shapes' cores within their radii and ten epsilons), on the proxies
        /// the colliders keep. Shapes that are not a collider's are tested by the library itself.
        /// </summary>
        internal static bool Overlap(Fixture a, int childA, in Transform xfA, Fixture b, int childB, in Transform xfB)
        {
            if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb)
            {
                var ta = xfA;
                var tb = xfB;
                return Collision.TestOverlap(a.Shape, childA, b.Shape, childB, ref ta, ref tb);
            }
            var input = new DistanceInput
            {
                ProxyA = ca.ProxyOf(a, childA),
                ProxyB = cb.ProxyOf(b, childB),
                TransformA = xfA,
                TransformB = xfB,
                UseRadii = true,
            };
            Distance.ComputeDistance(out var output, out _, input);
            return output.Distance < 10f * Settings.Epsilon;
        }

        /// <summary>A proxy left the broad phase: the library ends every contact of its fixture then.</summary>
        public void ProxyRemoved(int proxyId)
        {
            for (int i = _contacts.Count - 1; i >= 0; i--)
                if (_contacts[i].ProxyA == proxyId || _contacts[i].ProxyB == proxyId) RemoveAt(i);
        }

        /// <summary>A body is about to change its type: the library ends all its contacts then.</summary>
        public void BodyTypeChanging(Body body)
        {
            for (int i = _contacts.Count - 1; i >= 0; i--)
                if (_contacts[i].FixtureA.Body == body || _contacts[i].FixtureB.Body == body) RemoveAt(i);
        }

        /// <summary>A static collider moved: what it may touch is woken, as the library's contacts would be looked at.</summary>
        public void WakePartnersOf(Collider2D collider)
        {
            for (int i = 0; i < _contacts.Count; i++)
            {
                var c = _contacts[i];
                var other = c.FixtureA.Tag == collider ? c.FixtureB.Body : c.FixtureB.Tag == collider ? c.FixtureA.Body : null;
                if (other != null && other.BodyType != BodyType.Static) other.Awake = true;
            }
        }

        void RemoveAt(int index)
        {
            var c = _contacts[index];
            _contacts.RemoveAt(index);
            _byProxies.Remove(c.Key);
            _pool.Push(c.Released());
        }

        static long KeyOf(int proxyA, int proxyB)
        {
            long lo = proxyA < proxyB ? proxyA : proxyB;
            long hi = proxyA < proxyB ? proxyB : proxyA;
            return (hi << 32) | (uint)lo;
        }

        /// <summary>At least one side moves by forces, and no joint between them keeps them apart.</summary>
        static bool BodiesCollide(Body a, Body b)
        {
            if (a.BodyType != BodyType.Dynamic && b.BodyType != BodyType.Dynamic) return false;
            for (var j = a.JointList; j != null; j = j.Next)
                if (j.Other == b && !j.Joint.CollideConnected) return false;
            return true;
        }

        /// <summary>The library's own filter: a shared group decides, otherwise each side's categories must meet the other's mask.</summary>
        static bool FiltersPass(Fixture a, Fixture b)
        {
            if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
            return (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;
        }
    }
}
