using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>On entering a trigger: turns it off, moves itself, and builds a jointed pair of new bodies.</summary>
    public class Spawner : GameBehaviour
    {
        public Rigidbody2D? Made;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            other.enabled = false;
            transform.position = new Vector3(0f, 50f, 0f);
            var a = PhysicsScene.Body("MadeA", new Vector2(20f, 0f));
            PhysicsScene.Circle(a.gameObject, 0.5f);
            var b = PhysicsScene.Body("MadeB", new Vector2(21f, 0f));
            PhysicsScene.Circle(b.gameObject, 0.5f);
            a.gameObject.AddComponent<DistanceJoint2D>().connectedBody = b;
            Made = a;
        }
    }
}
