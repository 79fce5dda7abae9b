using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A joint with a point on each body, in each body's own frame (the world's, for no connected body).</summary>
    public abstract class AnchoredJoint2D : Joint2D
    {
        Vector2 _anchor;
        Vector2 _connectedAnchor;
        bool _autoConfigureConnectedAnchor;

        protected AnchoredJoint2D(bool autoConfigureConnectedAnchor) => _autoConfigureConnectedAnchor = autoConfigureConnectedAnchor;

        public Vector2 anchor
        {
            get => _anchor;
            set
            {
                _anchor = value;
                Recreate();
            }
        }

        /// <summary>Setting it turns <see cref="autoConfigureConnectedAnchor"/> off.</summary>
        public Vector2 connectedAnchor
        {
            get => _connectedAnchor;
            set
            {
                _connectedAnchor = value;
                _autoConfigureConnectedAnchor = false;
                Recreate();
            }
        }

        /// <summary>On: the connected anchor is taken, when the joint is made, as wherever our anchor is at that moment.</summary>
        public bool autoConfigureConnectedAnchor
        {
            get => _autoConfigureConnectedAnchor;
            set
            {
                _autoConfigureConnectedAnchor = value;
                Recreate();
            }
        }

        /// <summary>The anchors in each body's frame; fills in the connected one when it is configured automatically.</summary>
        internal (nkast.Aether.Physics2D.Common.Vector2 a, nkast.Aether.Physics2D.Common.Vector2 b) Anchors(Body a, Body b)
        {
            var localA = _anchor.ToAether();
            if (_autoConfigureConnectedAnchor) _connectedAnchor = b.GetLocalPoint(a.GetWorldPoint(localA)).ToNumerics();
            return (localA, _connectedAnchor.ToAether());
        }
    }
}
