using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using TorvikRide.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// A rigid body. Created when the object first wakes, from its transform's pose; its pose is
    /// written back to the transform after every step, and setting the transform teleports it.
    /// Angles are in degrees and angular velocity in degrees per second.
    /// </summary>
    public sealed class Rigidbody2D : Component
    {
        /// <summary>The rotational inertia per kilogram of a body without any area (no colliders, or edges only), in m².</summary>
        const float InertiaPerKgWithoutArea = 1f;

        internal Body? _body;
        internal int _depth;
        internal readonly List<Collider2D> _attached = new();
        internal uint _stamp;
        /// <summary>Where the body started the step (its centre of mass, angle and wakefulness), and which step.</summary>
        internal AVector2 _sweepCenter;
        internal float _sweepAngle;
        internal bool _sweepAwake;
        internal int _sweepStep;

        RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
        bool _simulated = true;
        float _mass = 1f;
        float _gravityScale = 1f;
        float _drag;
        float _angularDrag = 0.05f;
        bool _sleepingAllowed = true;
        bool _hasCustomCenter;
        bool _hasCustomInertia;
        float _customInertia;
        Vector2 _customCenter;
        RigidbodyConstraints2D _constraints;
        Vector2 _frozenPosition;
        float _frozenRotation;

        // Kept while there is no body (before waking, after destruction).
        Vector2 _velocity;
        float _angularVelocityDeg;

        bool _hasMoveTarget, _hasMoveRotation, _restoreVelocity;
        Vector2 _moveTarget;
        float _moveRotationDeg;
        AVector2 _savedVelocity;
        float _savedAngularVelocity;

        bool _written;
        AVector2 _writtenPosition;
        float _writtenRotation;

        public RigidbodyType2D bodyType
        {
            get => _bodyType;
            set
            {
                if (_bodyType == value) return;
                _bodyType = value;
                if (_body == null) return;
                var type = ToAether(value);
                if (_body.BodyType != type) PhysicsSystem.Sensors.BodyTypeChanging(_body);
                _body.BodyType = type;
                ApplyMassData();
                CaptureFrozenPose(_constraints);
            }
        }

        public bool isKinematic
        {
            get => _bodyType == RigidbodyType2D.Kinematic;
            set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        }

        /// <summary>Off: the body takes part in nothing (no contacts, no queries, no pointer hits).</summary>
        public bool simulated
        {
            get => _simulated;
            set
            {
                _simulated = value;
                UpdateEnabled();
            }
        }

        /// <summary>In kg; the colliders shape the centre of mass and inertia, never the mass.</summary>
        public float mass
        {
            get => _mass;
            set
            {
                _mass = MathF.Max(value, 0.0001f);
                ApplyMassData();
            }
        }

        public float gravityScale
        {
            get => _gravityScale;
            set
            {
                _gravityScale = value;
                if (_body != null) _body.IgnoreGravity = value != 1f;
            }
        }

        /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + drag × dt).</summary>
        public float drag
        {
            get => _drag;
            set => _drag = MathF.Max(0f, value);
        }

        public float angularDrag
        {
            get => _angularDrag;
            set => _angularDrag = MathF.Max(0f, value);
        }

        public bool sleepingAllowed
        {
            get => _sleepingAllowed;
            set
            {
                _sleepingAllowed = value;
                if (_body != null) _body.SleepingAllowed = value;
            }
        }

        public Vector2 velocity
        {
            get => _body != null ? _body.LinearVelocity.ToNumerics() : _velocity;
            set
            {
                _velocity = value;
                if (_body != null) _body.LinearVelocity = value.ToAether();
            }
        }

        public float angularVelocity
        {
            get => _body != null ? _body.AngularVelocity * Mathf.Rad2Deg : _angularVelocityDeg;
            set
            {
                _angularVelocityDeg = value;
                if (_body != null) _body.AngularVelocity = value * Mathf.Deg2Rad;
            }
        }

        /// <summary>The world position of the body's origin (its transform's position).</summary>
        public Vector2 position
        {
            get => _body != null ? _body.Position.ToNumerics() : transform.position.Xy();
            set => Teleport(value, rotation);
        }

        /// <summary>The body's angle in degrees, not wrapped.</summary>
        public float rotation
        {
            get => _body != null ? _body.Rotation * Mathf.Rad2Deg : transform.rotationZ;
            set => Teleport(position, value);
        }

        /// <summary>The centre of mass in the body's own frame. Once set it stays, whatever colliders come and go.</summary>
        public Vector2 centerOfMass
        {
            get => _body != null && _bodyType == RigidbodyType2D.Dynamic ? _body.LocalCenter.ToNumerics() : (_hasCustomCenter ? _customCenter : Vector2.Zero);
            set
            {
                _hasCustomCenter = true;
                _customCenter = value;
                ApplyMassData();
            }
        }

        public Vector2 worldCenterOfMass => _body != null ? _body.WorldCenter.ToNumerics() : transform.TransformPoint(new Vector3(centerOfMass, 0f)).Xy();

        /// <summary>In kg·m², about the centre of mass. Once set it stays, whatever colliders come and go.</summary>
        public float inertia
        {
            get
            {
                if (_body == null) return _hasCustomInertia ? _customInertia : 0f;
                var c = _body.LocalCenter;
                return _body.Inertia - _body.Mass * (c.X * c.X + c.Y * c.Y);
            }
            set
            {
                _hasCustomInertia = value > 0f;
                _customInertia = value;
                ApplyMassData();
            }
        }

        /// <summary>Frozen axes keep their position and lose their velocity every step. Setting the same value again costs nothing.</summary>
        public RigidbodyConstraints2D constraints
        {
            get => _constraints;
            set
            {
                var added = value & ~_constraints;
                _constraints = value;
                if (added == RigidbodyConstraints2D.None || _body == null) return;
                CaptureFrozenPose(added);
                ZeroFrozenVelocity();
            }
        }

        public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
        {
            if (_body == null || _bodyType != RigidbodyType2D.Dynamic) return;
            // At the centre of mass: the library's one-argument overload pushes at the body origin instead.
            if (mode == ForceMode2D.Force) _body.ApplyForce(force.ToAether(), _body.WorldCenter);
            else _body.ApplyLinearImpulse(force.ToAether());
        }

        public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
        {
            if (_body == null || _bodyType != RigidbodyType2D.Dynamic) return;
            if (mode == ForceMode2D.Force) _body.ApplyForce(force.ToAether(), position.ToAether());
            else _body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        }

        /// <summary>Torque in N·m, counter-clockwise positive.</summary>
        public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
        {
            if (_body == null || _bodyType != RigidbodyType2D.Dynamic) return;
            if (mode == ForceMode2D.Force) _body.ApplyTorque(torque);
            else _body.ApplyAngularImpulse(torque);
        }

        /// <summary>Moves the body there during the next step (a kinematic body sweeps, pushing what it meets).</summary>
        public void MovePosition(Vector2 position)
        {
            _hasMoveTarget = true;
            _moveTarget = position;
        }

        public void MoveRotation(float angle)
        {
            _hasMoveRotation = true;
            _moveRotationDeg = angle;
        }

        public void Sleep()
        {
            if (_body != null) _body.Awake = false;
        }

        public void WakeUp()
        {
            if (_body != null) _body.Awake = true;
        }

        public bool IsAwake() => _body != null && _body.Awake;
        public bool IsSleeping() => _body != null && !_body.Awake;

        // ---- lifecycle ----

        internal override void EngineAwake()
        {
            var t = transform;
            var p = t.position;
            _body = PhysicsSystem.World.CreateBody(new AVector2(p.X, p.Y), t.rotationZ * Mathf.Deg2Rad, ToAether(_bodyType));
            _body.Tag = this;
            _body.SleepingAllowed = _sleepingAllowed;
            _body.IgnoreGravity = _gravityScale != 1f;
            // Drag is applied by us, in the common engines' form.
            _body.LinearDamping = 0f;
            _body.AngularDamping = 0f;
            _body.LinearVelocity = _velocity.ToAether();
            _body.AngularVelocity = _angularVelocityDeg * Mathf.Deg2Rad;
            _stamp = t.ChangeStamp;
            PhysicsSystem.AddBody(this);
            ClaimColliders();
            ApplyMassData();
            CaptureFrozenPose(_constraints);
            PhysicsSystem.RetryJoints();
        }

        internal override void EngineEnable() => UpdateEnabled();
        internal override void EngineDisable() => UpdateEnabled();

        internal override void EngineDestroy()
        {
            if (_body == null) return;
            _velocity = _body.LinearVelocity.ToNumerics();
            _angularVelocityDeg = _body.AngularVelocity * Mathf.Rad2Deg;
            PhysicsSystem.RemoveBody(this);
            PhysicsSystem.DropJointsOf(_body);
            for (int i = 0; i < _attached.Count; i++) _attached[i].OnHostLost();
            _attached.Clear();
            if (_body.World != null) PhysicsSystem.World.Remove(_body);
            _body = null;
        }

        void UpdateEnabled()
        {
            if (_body == null) return;
            bool on = _simulated && _live && !_destroyed;
            if (on == _body.Enabled) return;
            _body.Enabled = on;
            // Look for its overlaps before the next step, so its contacts start in that step.
            if (on) PhysicsSystem.NeedsPairUpdate = true;
        }

        /// <summary>Colliders below that woke before this body move onto it.</summary>
        void ClaimColliders()
        {
            foreach (var c in GetComponentsInChildren<Collider2D>(true))
                if (c._host != null && c._rb != this && c.FindRigidbody() == this) c.Reattach();
        }

        /// <summary>
        /// Our mass stays what was set; the colliders give the centre of mass and the inertia's
        /// shape. Run after every change the library answers with a mass reset.
        /// </summary>
        internal void ApplyMassData()
        {
            var b = _body;
            if (b == null || _bodyType != RigidbodyType2D.Dynamic) return;
            b.ResetMassData();
            float shapeMass = b.Mass;
            var c0 = b.LocalCenter;
            float shapeInertia = b.Inertia - shapeMass * (c0.X * c0.X + c0.Y * c0.Y);
            bool hasArea = false;
            foreach (var f in b.FixtureList)
                if (f.Shape.Density > 0f && f.Shape.MassData.Mass > 0f) { hasArea = true; break; }

            b.Mass = _mass;
            if (_hasCustomCenter) b.LocalCenter = _customCenter.ToAether();
            var c = b.LocalCenter;
            float inertia = _hasCustomInertia ? _customInertia
                : hasArea && shapeInertia > 0f ? shapeInertia * _mass / shapeMass : _mass * InertiaPerKgWithoutArea;
            b.Inertia = inertia + _mass * (c.X * c.X + c.Y * c.Y);
        }

        void CaptureFrozenPose(RigidbodyConstraints2D axes)
        {
            if (_body == null) return;
            var p = _body.Position;
            if ((axes & RigidbodyConstraints2D.FreezePositionX) != 0) _frozenPosition.X = p.X;
            if ((axes & RigidbodyConstraints2D.FreezePositionY) != 0) _frozenPosition.Y = p.Y;
            if ((axes & RigidbodyConstraints2D.FreezeRotation) != 0) _frozenRotation = _body.Rotation;
        }

        void ZeroFrozenVelocity()
        {
            var b = _body!;
            if (b.BodyType == BodyType.Static) return;
            var v = b.LinearVelocity;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
            b.LinearVelocity = v;
            if ((_constraints & RigidbodyConstraints2D.FreezeRotation) != 0) b.AngularVelocity = 0f;
        }

        void Teleport(Vector2 position, float rotationDeg)
        {
            if (_body == null)
            {
                transform.position = new Vector3(position, transform.position.Z);
                transform.rotationZ = rotationDeg;
                return;
            }
            var target = position.ToAether();
            float angle = rotationDeg * Mathf.Deg2Rad;
            WakeIfMoved(_body, target, angle);
            _body.SetTransform(target, angle);
            CaptureFrozenPose(_constraints);
            WriteTransform(force: true);
            _stamp = transform.ChangeStamp;
        }

        /// <summary>
        /// The world never updates the contacts of a sleeping body, so one placed by hand must wake,
        /// or it keeps touching what it touched where it was and never hears the exit.
        /// </summary>
        static void WakeIfMoved(Body b, AVector2 position, float angle)
        {
            if (b.BodyType != BodyType.Static && (position != b.Position || angle != b.Rotation)) b.Awake = true;
        }

        // ---- the step ----

        internal void PreStep(float dt)
        {
            var b = _body;
            if (b == null) return;
            var t = transform;
            if (t.ChangeStamp != _stamp)
            {
                // The transform was set by hand: move the body there, keeping its velocity.
                var p = t.position;
                var pos = new AVector2(p.X, p.Y);
                float angle = t.rotationZ * Mathf.Deg2Rad;
                WakeIfMoved(b, pos, angle);
                b.SetTransformIgnoreContacts(ref pos, angle);
                CaptureFrozenPose(_constraints);
                PhysicsSystem.NeedsPairUpdate = true;
                _stamp = t.ChangeStamp;
                _written = false;
            }

            if (_hasMoveTarget || _hasMoveRotation)
            {
                var target = _hasMoveTarget ? _moveTarget.ToAether() : b.Position;
                float targetRotation = _hasMoveRotation ? _moveRotationDeg * Mathf.Deg2Rad : b.Rotation;
                if (_bodyType == RigidbodyType2D.Kinematic)
                {
                    // Sweep there in this step, so what is in the way is pushed; the velocity comes back after.
                    _savedVelocity = b.LinearVelocity;
                    _savedAngularVelocity = b.AngularVelocity;
                    _restoreVelocity = true;
                    b.LinearVelocity = (target - b.Position) * (1f / dt);
                    b.AngularVelocity = (targetRotation - b.Rotation) / dt;
                }
                else
                {
                    WakeIfMoved(b, target, targetRotation);
                    b.SetTransformIgnoreContacts(ref target, targetRotation);
                    CaptureFrozenPose(_constraints);
                    PhysicsSystem.NeedsPairUpdate = true;
                }
                _hasMoveTarget = _hasMoveRotation = false;
            }

            if (_bodyType != RigidbodyType2D.Dynamic || !b.Enabled) return;
            // The library knows only "gravity or none"; other scales get their share as a force.
            // Like the world's gravity it skips a sleeping body: the force would wake it, so it never slept.
            if (_gravityScale != 0f && _gravityScale != 1f && b.Awake)
                b.ApplyForce((PhysicsSystem.Gravity * (_gravityScale * b.Mass)).ToAether(), b.WorldCenter);
            if (_constraints != RigidbodyConstraints2D.None) ZeroFrozenVelocity();
        }

        internal void PostStep(float dt)
        {
            var b = _body;
            if (b == null || !b.Enabled) return;
            if (_bodyType == RigidbodyType2D.Dynamic && b.Awake)
            {
                if (_drag > 0f) b.LinearVelocity = b.LinearVelocity * (1f / (1f + _drag * dt));
                if (_angularDrag > 0f) b.AngularVelocity = b.AngularVelocity * (1f / (1f + _angularDrag * dt));
                if (_constraints != RigidbodyConstraints2D.None) RestoreFrozenPose();
            }
            if (_restoreVelocity)
            {
                _restoreVelocity = false;
                b.LinearVelocity = _savedVelocity;
                b.AngularVelocity = _savedAngularVelocity;
            }
            WriteTransform(force: false);
        }

        void RestoreFrozenPose()
        {
            var b = _body!;
            var p = b.Position;
            float r = b.Rotation;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = _frozenPosition.X;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = _frozenPosition.Y;
            if ((_constraints & RigidbodyConstraints2D.FreezeRotation) != 0) r = _frozenRotation;
            if (p != b.Position || r != b.Rotation) b.SetTransformIgnoreContacts(ref p, r);
            ZeroFrozenVelocity();
        }

        void WriteTransform(bool force)
        {
            var b = _body!;
            var p = b.Position;
            float r = b.Rotation;
            if (!force && _written && p == _writtenPosition && r == _writtenRotation) return;
            _written = true;
            _writtenPosition = p;
            _writtenRotation = r;
            var t = transform;
            t.position = new Vector3(p.X, p.Y, t.position.Z);
            t.rotationZ = r * Mathf.Rad2Deg;
        }

        internal void RecordTransformStamp() => _stamp = transform.ChangeStamp;

        static BodyType ToAether(RigidbodyType2D type) => type switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
    }
}
