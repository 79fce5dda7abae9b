using nkast.Aether.Physics2D.Dynamics;

namespace TorvikRide.Engine.Physics
{
    /// <summary>One child of a trigger's shape near one child of another shape: what the library's sensor contact was.</summary>
    internal sealed class SensorContact
    {
        /// <summary>The two sides in the order the library's contact would hold them.</summary>
        public Fixture FixtureA = null!;
        public Fixture FixtureB = null!;
        public int ChildA, ChildB;
        public int ProxyA, ProxyB;
        public long Key;
        /// <summary>When it was made, counted with the library's contacts: newer ones are read first.</summary>
        public long Number;
        public bool Touching;

        public SensorContact Released()
        {
            FixtureA = null!;
            FixtureB = null!;
            Touching = false;
            return this;
        }
    }
}
