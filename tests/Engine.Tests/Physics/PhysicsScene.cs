using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>Small builders for the physics fixtures: bodies and static shapes at a place.</summary>
    internal static class PhysicsScene
    {
        public static Rigidbody2D Body(string name, Vector2 position, float gravityScale = 1f)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(position, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = gravityScale;
            return rb;
        }

        public static BoxCollider2D Box(GameObject go, Vector2 size)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = size;
            return box;
        }

        public static CircleCollider2D Circle(GameObject go, float radius)
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = radius;
            return circle;
        }

        /// <summary>A collider without a body of its own: it gets a static one.</summary>
        public static T Static<T>(string name, Vector2 position, int layer = 0) where T : Collider2D, new()
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = new Vector3(position, 0f);
            return go.AddComponent<T>();
        }

        /// <summary>The number of fixed steps run so far, read inside a step.</summary>
        public static int StepIndex => (int)System.MathF.Round(Time.Time.fixedTime / Time.Time.fixedDeltaTime);
    }
}
