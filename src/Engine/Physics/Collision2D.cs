using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// What a collision callback is told, from the receiver's side: <see cref="collider"/> is the other
    /// collider, <see cref="otherCollider"/> ours. One instance per touching pair and side is reused
    /// every step, so keep the values, not the object.
    /// </summary>
    public sealed class Collision2D
    {
        internal const int MaxContacts = 8;
        readonly ContactPoint2D[] _contacts = new ContactPoint2D[MaxContacts];
        int _contactCount;

        internal Collision2D() { }

        public Collider2D collider { get; private set; } = null!;
        public Collider2D otherCollider { get; private set; } = null!;
        public Rigidbody2D? rigidbody => collider.attachedRigidbody;
        public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
        public GameObject gameObject => collider.gameObject;
        public Transform transform => collider.transform;
        /// <summary>The other side's velocity relative to ours, at the end of the step.</summary>
        public Vector2 relativeVelocity { get; private set; }
        public int contactCount => _contactCount;

        public ContactPoint2D GetContact(int index) => _contacts[index];

        internal void Begin(Collider2D ours, Collider2D other)
        {
            otherCollider = ours;
            collider = other;
            _contactCount = 0;
            relativeVelocity = Vector2.Zero;
        }

        internal void Clear()
        {
            otherCollider = null!;
            collider = null!;
            System.Array.Clear(_contacts);
            _contactCount = 0;
        }

        internal void AddContact(Vector2 point, Vector2 normal)
        {
            if (_contactCount < MaxContacts) _contacts[_contactCount++] = new ContactPoint2D(point, normal, collider, otherCollider);
        }

        internal void SetRelativeVelocity(Vector2 v) => relativeVelocity = v;
    }
}
