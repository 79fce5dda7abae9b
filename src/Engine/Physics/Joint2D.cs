using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// Base of the joints. A joint holds the body on its own object to <see cref="connectedBody"/>
    /// (or to the world when that is empty). It is made once both bodies exist and removed when
    /// the joint is disabled or either body goes.
    /// </summary>
    public abstract class Joint2D : Behaviour
    {
        Rigidbody2D? _connectedBody;
        bool _enableCollision;
        internal Joint? _joint;

        public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

        public Rigidbody2D? connectedBody
        {
            get => _connectedBody;
            set
            {
                if (_connectedBody == value) return;
                _connectedBody = value;
                Recreate();
            }
        }

        /// <summary>Whether the two joined bodies collide with each other.</summary>
        public bool enableCollision
        {
            get => _enableCollision;
            set
            {
                _enableCollision = value;
                if (_joint != null) _joint.CollideConnected = value;
            }
        }

        /// <summary>Makes the library's joint between body A (ours) and body B (connected, or the world); null when it cannot be made.</summary>
        internal abstract Joint? CreateJoint(Body a, Body b);

        /// <summary>Pushes settings that can change on a live joint (motor, spring) onto it.</summary>
        internal virtual void ApplySettings() { }

        internal override void EngineEnable()
        {
            PhysicsSystem.AddJoint(this);
            TryCreate();
        }

        internal override void EngineDisable()
        {
            RemoveJoint();
            PhysicsSystem.RemoveJoint(this);
        }

        internal override void EngineDestroy()
        {
            RemoveJoint();
            PhysicsSystem.RemoveJoint(this);
        }

        internal void TryCreate()
        {
            if (_joint != null || !_live || _destroyed) return;
            var own = GetComponent<Rigidbody2D>();
            if (own == null || own._body == null) return;
            Body other;
            if (_connectedBody is null) other = PhysicsSystem.Ground;
            else if (_connectedBody._destroyed || _connectedBody._body == null) return;
            else other = _connectedBody._body;
            if (other == own._body) return;
            _joint = CreateJoint(own._body, other);
            if (_joint == null) return;
            _joint.CollideConnected = _enableCollision;
            PhysicsSystem.World.Add(_joint);
            ApplySettings();
        }

        internal void DropIfUses(Body body)
        {
            if (_joint != null && (_joint.BodyA == body || _joint.BodyB == body)) RemoveJoint();
        }

        /// <summary>Settings fixed at creation (anchors, bodies) take effect by making the joint again.</summary>
        protected void Recreate()
        {
            RemoveJoint();
            TryCreate();
        }

        void RemoveJoint()
        {
            if (_joint == null) return;
            var j = _joint;
            _joint = null;
            if (j.BodyA?.World != null && j.BodyB?.World != null) PhysicsSystem.World.Remove(j);
        }
    }
}
