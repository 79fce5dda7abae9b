namespace TorvikRide.Engine.Physics
{
    /// <summary>Two colliders that touched in a step, with the views each side's callbacks are given.</summary>
    internal sealed class ContactPair
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public long Key;
        public bool IsTrigger;
        /// <summary>Its enter was delivered; until then there is nothing to stay in or exit from.</summary>
        public bool Announced;
        public int TouchStep;
        /// <summary>This step is a stay that no component on either side hears: it is neither measured nor sent.</summary>
        public bool Unheard;
        public readonly Collision2D ViewA = new();
        public readonly Collision2D ViewB = new();

        /// <summary>Back to the pool: it lets go of the colliders, or a pooled pair would keep a whole unloaded scene alive.</summary>
        public ContactPair Released()
        {
            A = null!;
            B = null!;
            Announced = false;
            ViewA.Clear();
            ViewB.Clear();
            return this;
        }

        public static long KeyOf(Collider2D a, Collider2D b)
        {
            long lo = a._id < b._id ? a._id : b._id;
            long hi = a._id < b._id ? b._id : a._id;
            return (hi << 32) | (uint)lo;
        }
    }
}
