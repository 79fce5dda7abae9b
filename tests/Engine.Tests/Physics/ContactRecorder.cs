/*
 * Collects the callbacks its object receives, in the order they arrive, for tests to read
 * afterwards. The handlers pass through Note, which adds the kind and the other collider's name to
 * Events. The step number is not part of that text; it goes to StaySteps, and for stays only.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>Notes every trigger and collision callback as "Kind other @step".</summary>
    public class ContactRecorder : GameBehaviour
    {
        public readonly List<string> Events = new();
        public readonly List<int> StaySteps = new();
        /// <summary>
        /// Set on enter only, so later stays and exits leave the latest enter's data in place; null
        /// until the first collision.
        /// </summary>
        public Collision2D? LastCollision;

        void Note(string kind, string other)
        {
            Events.Add(kind + " " + other);
            // Trigger and collision stays share this one list.
            if (kind.EndsWith("Stay")) StaySteps.Add(PhysicsScene.StepIndex);
        }

        protected override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other.name);
        protected override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other.name);
        protected override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other.name);

        protected override void OnCollisionEnter2D(Collision2D c)
        {
            LastCollision = c;
            Note("CollisionEnter", c.collider.name);
        }

        protected override void OnCollisionStay2D(Collision2D c) => Note("CollisionStay", c.collider.name);
        protected override void OnCollisionExit2D(Collision2D c) => Note("CollisionExit", c.collider.name);
    }
}
