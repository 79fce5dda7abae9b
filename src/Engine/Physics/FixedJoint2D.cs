/*
 * Welds two bodies through the base class's anchors, storing the spring settings here so that they
 * outlive the library joint and are pushed onto each new one.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace TorvikRide.Engine.Physics
{
    /// <summary>Holds the two bodies in the pose they had when joined; rigid unless given a spring frequency.</summary>
    public sealed class FixedJoint2D : AnchoredJoint2D
    {
        public FixedJoint2D() : base(autoConfigureConnectedAnchor: true) { }

        float _dampingRatio;
        float _frequency;

        public float dampingRatio
        {
            get => _dampingRatio;
            set
            {
                _dampingRatio = value;
                ApplySettings();
            }
        }

        /// <summary>0 for a rigid weld.</summary>
        public float frequency
        {
            get => _frequency;
            set
            {
                _frequency = value;
                ApplySettings();
            }
        }

        internal override Joint? CreateJoint(Body a, Body b)
        {
            var (anchorA, anchorB) = Anchors(a, b);
            // The present angle difference becomes the rest angle, so bodies at 10 and 40 degrees
            // are held 30 apart; without it the weld would turn them to equal angles.
            return new WeldJoint(a, b, anchorA, anchorB, false) { ReferenceAngle = b.Rotation - a.Rotation };
        }

        internal override void ApplySettings()
        {
            // Before the joint exists a setter only stores its value; TryCreate calls this again
            // once the joint is made.
            if (_joint is not WeldJoint w) return;
            w.FrequencyHz = _frequency;
            w.DampingRatio = _dampingRatio;
        }
    }
}
