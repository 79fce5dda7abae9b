using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace TorvikRide.Engine.Physics
{
    /// <summary>Keeps the two anchors a fixed <see cref="distance"/> apart (a rigid rod).</summary>
    public sealed class DistanceJoint2D : AnchoredJoint2D
    {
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

        internal override Joint CreateJoint(Body a, Body b)
        {
            var (anchorA, anchorB) = Anchors(a, b);
            if (_autoConfigureDistance) _distance = (b.GetWorldPoint(anchorB) - a.GetWorldPoint(anchorA)).Length();
            return new DistanceJoint(a, b, anchorA, anchorB, false);
        }

        internal override void ApplySettings()
        {
            if (_joint is not DistanceJoint d) return;
            d.Length = _distance;
            d.Frequency = 0f;
        }
    }
}
