using System;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics
{
    /// <summary>Keeps the two anchors a fixed <see cref="distance"/> apart (a rigid rod).</summary>
    public sealed class DistanceJoint2D : AnchoredJoint2D
    {
        // A rod from our anchor to the connected body's origin: taking our own anchor there would give it no length.
        public DistanceJoint2D() : base(autoConfigureConnectedAnchor: false) { }

        float _distance = 1f;
        bool _autoConfigureDistance = true;

        /// <summary>In metres. Setting it turns <see cref="autoConfigureDistance"/> off.</summary>
        public float distance
        {
            get => _distance;
            set
            {
                _distance = value;
                _autoConfigureDistance = false;
                ApplySettings();
            }
        }

        /// <summary>On: the distance is taken, when the joint is made, as the anchors' distance at that moment.</summary>
        public bool autoConfigureDistance
        {
            get => _autoConfigureDistance;
            set
            {
                _autoConfigureDistance = value;
                Recreate();
            }
        }

        internal override Joint? CreateJoint(Body a, Body b)
        {
            var (anchorA, anchorB) = Anchors(a, b);
            float gap = (b.GetWorldPoint(anchorB) - a.GetWorldPoint(anchorA)).Length();
            if (gap < 0.005f)
            {
                // Anchors on top of each other give the rod no direction, and the solver no numbers.
                Log.Warning("DistanceJoint2D on " + name + ": the anchors coincide, so no joint is made.");
                return null;
            }
            if (_autoConfigureDistance) _distance = gap;
            return new DistanceJoint(a, b, anchorA, anchorB, false);
        }

        internal override void ApplySettings()
        {
            if (_joint is not DistanceJoint d) return;
            // A rigid rod of no length has no direction to hold.
            d.Length = MathF.Max(_distance, 0.005f);
            d.Frequency = 0f;
        }
    }
}
