using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AComplex = nkast.Aether.Physics2D.Common.Complex;
using nkast.Aether.Physics2D.Dynamics;
using TorvikRide.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// Base of the 2D colliders. A collider becomes shapes on the nearest body on its object or
    /// above it. With none, its shapes are placed where it stands on the one static body all such
    /// colliders share (the library walks every body several times a step, and a long track has
    /// hundreds of them); once it moves after a step, it gets a static body of its own that follows
    /// its transform. Triggers weigh nothing, so adding one never moves a body's centre of mass.
    /// </summary>
    public abstract class Collider2D : Behaviour
    {
        bool _isTrigger;
        Vector2 _offset;
        float _friction = 0.4f;
        float _bounciness;

        internal readonly int _id = PhysicsSystem.NextColliderId();
        internal Rigidbody2D? _rb;
        internal Body? _host;
        internal bool _ownsHost;
        /// <summary>On the shared static body; the step count when it joined, and the pose its shapes were placed at.</summary>
        internal bool _onShared;
        int _sharedSince;
        Vector2 _sharedPosition;
        float _sharedAngle;
        Vector2 _sharedScale;
        /// <summary>Moved after a step while shared: from now on it keeps a static body of its own.</summary>
        bool _movesAlone;
        internal readonly List<Fixture> _fixtures = new(1);
        /// <summary>Distance proxies for the queries, by fixture, made when first asked for.</summary>
        readonly List<ShapeProxies> _proxies = new(1);
        /// <summary>Enabled and on an active object: the only state in which it touches or is found.</summary>
        internal bool _physicsActive;

        bool _registered;
        /// <summary>Waiting in the physics' list of colliders to bring up to date before the next step.</summary>
        internal bool _syncQueued;
        internal bool IsRegistered => _registered;
        /// <summary>When the collider first joined the physics: the moved ones are brought up to date in this order.</summary>
        internal long _registeredOrder;
        uint _stamp;
        int _layer;
        Matrix3x2 _shapeMatrix;

        public bool isTrigger
        {
            get => _isTrigger;
            set
            {
                if (_isTrigger == value) return;
                _isTrigger = value;
                ShapeChanged();
            }
        }

        /// <summary>The shape's centre in the collider's own frame.</summary>
        public Vector2 offset
        {
            get => _offset;
            set
            {
                if (_offset == value) return;
                _offset = value;
                ShapeChanged();
            }
        }

        /// <summary>Pairs mix by the geometric mean, as in the common engines.</summary>
        public float friction
        {
            get => _friction;
            set
            {
                _friction = value;
                foreach (var f in _fixtures) f.Friction = value;
            }
        }

        /// <summary>Pairs take the larger of the two.</summary>
        public float bounciness
        {
            get => _bounciness;
            set
            {
                _bounciness = value;
                foreach (var f in _fixtures) f.Restitution = value;
            }
        }

        public Rigidbody2D? attachedRigidbody => _host != null ? _rb : FindRigidbody();

        /// <summary>The world box around the collider's shapes.</summary>
        public Bounds2D bounds
        {
            get
            {
                if (_host == null || _fixtures.Count == 0) return new Bounds2D(transform.position.Xy(), Vector2.Zero);
                _host.GetTransform(out var xf);
                bool first = true;
                AABB total = default;
                foreach (var f in _fixtures)
                {
                    for (int i = 0; i < f.Shape.ChildCount; i++)
                    {
                        f.Shape.ComputeAABB(out var box, ref xf, i);
                        if (first) { total = box; first = false; }
                        else total.Combine(ref box);
                    }
                }
                return Bounds2D.FromMinMax(total.LowerBound.ToNumerics(), total.UpperBound.ToNumerics());
            }
        }

        public bool OverlapPoint(Vector2 point)
        {
            if (!_physicsActive) return false;
            var p = point.ToAether();
            foreach (var f in _fixtures)
                if (f.TestPoint(ref p)) return true;
            return false;
        }

        /// <summary>The fixture's distance proxy for one child, kept for the next query.</summary>
        internal ref readonly DistanceProxy ProxyOf(Fixture fixture, int child)
        {
            for (int i = 0; i < _proxies.Count; i++)
                if (_proxies[i].Shape == fixture.Shape) return ref _proxies[i].Get(child);
            var made = new ShapeProxies(fixture.Shape);
            _proxies.Add(made);
            return ref made.Get(child);
        }

        /// <summary>Shapes were rebuilt: their proxies belong to shapes that are gone.</summary>
        internal void ForgetProxies() => _proxies.Clear();

        /// <summary>Shapes were moved or resized in place: their proxies follow.</summary>
        internal void RefreshProxies()
        {
            for (int i = 0; i < _proxies.Count; i++) _proxies[i].Refresh();
        }

        /// <summary>Adds the shapes, in the host body's frame, given the matrix from this collider's frame to it.</summary>
        internal abstract void BuildShapes(in Matrix3x2 toHost, float density, List<Shape> shapes);

        /// <summary>Follows a move relative to the body without rebuilding, where the shape allows it.</summary>
        internal virtual bool TryMoveShapes(in Matrix3x2 toHost) => false;

        /// <summary>Subclasses call this when a shape property changes; the shapes are rebuilt, the body's mass kept.</summary>
        protected void ShapeChanged()
        {
            if (_host != null) RebuildFixtures();
        }

        // ---- lifecycle ----

        internal override void EngineEnable()
        {
            _physicsActive = true;
            if (!_registered)
            {
                _registered = true;
                PhysicsSystem.AddCollider(this);
            }
            if (_host == null) Attach();
            else
            {
                ApplyFilter();
                PhysicsSystem.NeedsPairUpdate = true;
            }
        }

        internal override void EngineDisable()
        {
            // Filtered out rather than removed: removing shapes would reset the body's mass data.
            _physicsActive = false;
            ApplyFilter();
        }

        internal override void EngineDestroy()
        {
            _physicsActive = false;
            Detach();
            if (_registered) PhysicsSystem.RemoveCollider(this);
            _registered = false;
        }

        internal Rigidbody2D? FindRigidbody()
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody2D>();
                if (rb != null && rb._body != null) return rb;
            }
            return null;
        }

        internal void Attach()
        {
            _rb = FindRigidbody();
            var t = transform;
            if (_rb != null)
            {
                _host = _rb._body;
                _ownsHost = false;
                _rb._attached.Add(this);
            }
            else if (_movesAlone)
            {
                var p = t.position;
                _host = PhysicsSystem.World.CreateBody(new AVector2(p.X, p.Y), t.rotationZ * Mathf.Deg2Rad, BodyType.Static);
                _host.Tag = this;
                _ownsHost = true;
            }
            else
            {
                _host = PhysicsSystem.SharedStatic;
                _onShared = true;
                _sharedSince = PhysicsSystem.StepCount;
                _sharedPosition = t.position.Xy();
                _sharedAngle = t.rotationZ * Mathf.Deg2Rad;
                _sharedScale = t.lossyScale.Xy();
            }
            _stamp = t.ChangeStamp;
            _layer = gameObject.layer;
            CreateFixtures();
            _rb?.ApplyMassData();
        }

        internal void Detach()
        {
            RemoveFixtures();
            if (_ownsHost && _host != null && _host.World != null) PhysicsSystem.World.Remove(_host);
            if (_rb != null)
            {
                _rb._attached.Remove(this);
                _rb.ApplyMassData();
            }
            _host = null;
            _rb = null;
            _ownsHost = false;
            _onShared = false;
        }

        internal void Reattach()
        {
            Detach();
            if (_live && !_destroyed) Attach();
        }

        /// <summary>The body went out of the world with its shapes; find a new home before the next step.</summary>
        internal void OnHostLost()
        {
            _fixtures.Clear();
            ForgetProxies();
            _host = null;
            _rb = null;
            _ownsHost = false;
            _onShared = false;
            PhysicsSystem.QueueReattach(this);
        }

        void CreateFixtures()
        {
            var host = _host!;
            ForgetProxies();
            _shapeMatrix = ShapeMatrix();
            var shapes = PhysicsSystem.ShapeScratch;
            shapes.Clear();
            BuildShapes(_shapeMatrix, _isTrigger ? 0f : 1f, shapes);
            foreach (var shape in shapes)
            {
                var f = new Fixture(shape)
                {
                    Tag = this,
                    IsSensor = _isTrigger,
                    Friction = _friction,
                    Restitution = _bounciness,
                };
                host.Add(f);
                _fixtures.Add(f);
            }
            shapes.Clear();
            ApplyFilter();
        }

        void RemoveFixtures()
        {
            var host = _host;
            if (host != null && host.World != null)
                foreach (var f in _fixtures)
                    if (f.Body == host) host.Remove(f);
            _fixtures.Clear();
            ForgetProxies();
        }

        void RebuildFixtures()
        {
            RemoveFixtures();
            CreateFixtures();
            _rb?.ApplyMassData();
        }

        /// <summary>Where its own body would stand on the shared body, with the library's own sine and cosine of the angle.</summary>
        static Matrix3x2 SharedMatrix(Vector2 p, float angle, Vector2 s)
        {
            var q = AComplex.FromAngle(angle);
            return Matrix3x2.CreateScale(s.X, s.Y) * new Matrix3x2(q.R, q.i, -q.i, q.R, p.X, p.Y);
        }

        /// <summary>From this collider's frame to the host body's: the transforms between them, and the body's scale.</summary>
        Matrix3x2 ShapeMatrix()
        {
            if (_onShared)
            {
                var t = transform;
                return SharedMatrix(t.position.Xy(), t.rotationZ * Mathf.Deg2Rad, t.lossyScale.Xy());
            }
            if (_ownsHost || _rb == null)
            {
                var s = transform.lossyScale;
                return Matrix3x2.CreateScale(s.X, s.Y);
            }
            var m = Matrix3x2.Identity;
            var top = _rb.transform;
            for (var t = transform; t != null && t != top; t = t.parent) m *= AetherMath.LocalMatrix(t);
            var bs = top.lossyScale;
            return m * Matrix3x2.CreateScale(bs.X, bs.Y);
        }

        /// <summary>Layers map to categories; a collider that is off collides with nothing.</summary>
        internal void ApplyFilter()
        {
            if (_fixtures.Count == 0) return;
            int layer = gameObject.layer;
            var category = (Category)(1 << layer);
            var with = _physicsActive ? (Category)PhysicsSystem.CollisionMaskOf(layer) : Category.None;
            foreach (var f in _fixtures)
            {
                f.CollisionCategories = category;
                f.CollidesWith = with;
            }
        }

        /// <summary>Before each step: follow the transform, the layer, and the body it belongs to.</summary>
        internal void SyncWithTransform()
        {
            if (_host == null) return;
            var t = transform;
            int layer = gameObject.layer;
            if (t.ChangeStamp == _stamp && layer == _layer) return;
            _stamp = t.ChangeStamp;
            if (layer != _layer)
            {
                _layer = layer;
                ApplyFilter();
            }

            var rb = FindRigidbody();
            if (rb != _rb)
            {
                Reattach();
                return;
            }

            if (_onShared)
            {
                var p = t.position.Xy();
                float angle = t.rotationZ * Mathf.Deg2Rad;
                var s = t.lossyScale.Xy();
                bool moved = p != _sharedPosition || angle != _sharedAngle;
                if (!moved && MathF.Abs(s.X - _sharedScale.X) < 1e-5f && MathF.Abs(s.Y - _sharedScale.Y) < 1e-5f) return;
                if (moved) WakeWhatTouches();
                // A pickup that flies or pulses is moved on the shared body, as its own body would have been moved.
                var placed = SharedMatrix(p, angle, s);
                if (TryMoveShapes(placed))
                {
                    _shapeMatrix = placed;
                    _sharedPosition = p;
                    _sharedAngle = angle;
                    _sharedScale = s;
                    return;
                }
                LeaveSharedPlace();
                return;
            }

            var m = ShapeMatrix();
            if (!AetherMath.NearlyEqual(m, _shapeMatrix))
            {
                if (TryMoveShapes(m)) _shapeMatrix = m;
                else RebuildFixtures();
            }

            if (_ownsHost)
            {
                var p = t.position;
                var pos = new AVector2(p.X, p.Y);
                float angle = t.rotationZ * Mathf.Deg2Rad;
                if (pos != _host.Position || angle != _host.Rotation)
                {
                    WakeWhatTouches();
                    _host.SetTransformIgnoreContacts(ref pos, angle);
                    PhysicsSystem.NeedsPairUpdate = true;
                }
            }
        }

        /// <summary>
        /// A shared collider moved and its shapes cannot follow in place. Placed before it took part in any
        /// step (laid out after it was made), they are rebuilt at the new place on the shared body; moved
        /// later, it gets a body of its own, on which every later move costs no new shapes.
        /// </summary>
        void LeaveSharedPlace()
        {
            if (PhysicsSystem.StepCount != _sharedSince) _movesAlone = true;
            Reattach();
            PhysicsSystem.NeedsPairUpdate = true;
        }

        /// <summary>
        /// Shapes on a static body were changed in place: their new bounds go into the broad phase, and the
        /// pair search before the step finds what they now overlap, as it would for rebuilt fixtures.
        /// </summary>
        internal void ShapesChangedInPlace()
        {
            var host = _host!;
            if (_onShared)
            {
                // Only this collider's entries: the shared body's other shapes did not move.
                host.GetTransform(out var xf);
                var broadPhase = PhysicsSystem.BroadPhase;
                foreach (var f in _fixtures)
                {
                    var proxies = f.Proxies;
                    for (int i = 0; i < f.ProxyCount; i++)
                    {
                        f.Shape.ComputeAABB(out var box, ref xf, proxies[i].ChildIndex);
                        proxies[i].AABB = box;
                        broadPhase.MoveProxy(proxies[i].ProxyId, ref box, AVector2.Zero);
                    }
                }
            }
            else
            {
                var position = host.Position;
                host.SetTransformIgnoreContacts(ref position, host.Rotation);
            }
            PhysicsSystem.NeedsPairUpdate = true;
        }

        /// <summary>A static body's contacts are updated only while the body on their other side is awake.</summary>
        void WakeWhatTouches()
        {
            var host = _host!;
            for (var e = host.ContactList; e != null; e = e.Next)
            {
                if (e.Other.BodyType == BodyType.Static) continue;
                var c = e.Contact;
                if (c.FixtureA.Tag == this || c.FixtureB.Tag == this) e.Other.Awake = true;
            }
            PhysicsSystem.Sensors.WakePartnersOf(this);
        }
    }
}
