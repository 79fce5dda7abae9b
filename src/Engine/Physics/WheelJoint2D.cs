/*
 * Joins two bodies with the physics library's wheel joint and passes it the spring and motor
 * values held here. The setters store a value first, then push it to the live joint through
 * ApplySettings. A new suspension angle goes through Recreate instead, because the axis is handed
 * over only when CreateJoint builds the joint.
 */
using System;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using TorvikRide.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A wheel: the connected body turns freely about the anchor and rides a spring along the suspension angle.</summary>
    public sealed class WheelJoint2D : AnchoredJoint2D
    {
        public WheelJoint2D() : base(autoConfigureConnectedAnchor: true) { }

        JointSuspension2D _suspension = JointSuspension2D.Default;
        JointMotor2D _motor = JointMotor2D.Default;
        bool _useMotor;

        public JointSuspension2D suspension
        {
            get => _suspension;
            set
            {
                bool axisChanged = value.angle != _suspension.angle;
                _suspension = value;
                if (axisChanged) Recreate();
                else ApplySettings();
            }
        }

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

        /// <summary>How far the wheel has travelled along the suspension from its anchor, in metres.</summary>
        public float jointTranslation => _joint is WheelJoint w ? w.JointTranslation : 0f;

        /// <summary>The wheel's spin relative to the body, in degrees per second.</summary>
        public float jointSpeed => _joint is WheelJoint w ? w.JointSpeed * Mathf.Rad2Deg : 0f;

        internal override Joint? CreateJoint(Body a, Body b)
        {
            var (anchorA, anchorB) = Anchors(a, b);
            float angle = _suspension.angle * Mathf.Deg2Rad;
            // The angle is measured in the first body's own frame and turned to world space with
            // it: 90 degrees gives local (0, 1), that body's up, however it is tilted.
            var axis = a.GetWorldVector(new AVector2(MathF.Cos(angle), MathF.Sin(angle)));
            // The constructor takes one world point for both sides, so the initializer then sets
            // each side's own anchor. Spring and motor values are not set here; they reach the
            // joint only through ApplySettings.
            var joint = new WheelJoint(a, b, a.GetWorldPoint(anchorA), axis, true)
            {
                LocalAnchorA = anchorA,
                LocalAnchorB = anchorB,
            };
            return joint;
        }

        internal override void ApplySettings()
        {
            // Without a joint the values simply wait in the fields.
            if (_joint is not WheelJoint w) return;
            w.Frequency = _suspension.frequency;
            w.DampingRatio = _suspension.dampingRatio;
            w.MotorEnabled = _useMotor;
            // The motor speed is kept in degrees per second and the library wants radians: 180
            // becomes about 3.14.
            w.MotorSpeed = _motor.motorSpeed * Mathf.Deg2Rad;
            w.MaxMotorTorque = _motor.maxMotorTorque;
        }
    }
}
