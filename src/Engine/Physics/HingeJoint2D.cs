/*
 * Pins two bodies at an anchor, with an optional motor and angle limits. Setters store their value
 * and push all settings onto the live joint, if there is one. TryCreate makes the joint through
 * CreateJoint, then calls ApplySettings, so values set earlier still arrive.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A pin: the two bodies share the anchor point and turn freely about it, within optional limits.</summary>
    public sealed class HingeJoint2D : AnchoredJoint2D
    {
        public HingeJoint2D() : base(autoConfigureConnectedAnchor: true) { }

        JointMotor2D _motor = JointMotor2D.Default;
        JointAngleLimits2D _limits;
        bool _useMotor;
        bool _useLimits;

        public bool useMotor
        {
            get => _useMotor;
            set
            {
                _useMotor = value;
                ApplySettings();
            }
        }

        public JointMotor2D motor
        {
            get => _motor;
            set
            {
                _motor = value;
                ApplySettings();
            }
        }

        public bool useLimits
        {
            get => _useLimits;
            set
            {
                _useLimits = value;
                ApplySettings();
            }
        }

        /// <summary>In degrees of the connected body relative to ours, from the angle at which they were joined.</summary>
        public JointAngleLimits2D limits
        {
            get => _limits;
            set
            {
                _limits = value;
                ApplySettings();
            }
        }

        /// <summary>
        /// Reads 0 while no joint exists, which looks the same as a hinge at its starting angle.
        /// </summary>
        public float jointAngle => _joint is RevoluteJoint r ? r.JointAngle * Mathf.Rad2Deg : 0f;

        internal override Joint? CreateJoint(Body a, Body b)
        {
            var (anchorA, anchorB) = Anchors(a, b);
            // Makes the current pose angle zero: bodies at 30 and 50 degrees start with a
            // jointAngle of 0, not 20. Making the joint again moves that zero, and the limits with
            // it.
            return new RevoluteJoint(a, b, anchorA, anchorB, false) { ReferenceAngle = b.Rotation - a.Rotation };
        }

        internal override void ApplySettings()
        {
            if (_joint is not RevoluteJoint r) return;
            r.MotorEnabled = _useMotor;
            r.MotorSpeed = _motor.motorSpeed * Mathf.Deg2Rad;
            r.MaxMotorTorque = _motor.maxMotorTorque;
            r.LimitEnabled = _useLimits;
            // Limits are stored in degrees and passed in radians, so 90 becomes about 1.57; while
            // useLimits is off they stay here until it is turned on.
            if (_useLimits) r.SetLimits(_limits.min * Mathf.Deg2Rad, _limits.max * Mathf.Deg2Rad);
        }
    }
}
