using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Engine.Physics
{
    /// <summary>The world's settings, the layer collision matrix and the queries. Queries see triggers.</summary>
    public static class Physics2D
    {
        public const int AllLayers = ~0;

        static readonly List<Collider2D> _one = new(1);

        /// <summary>In m/s²; (0, −9.81) at start.</summary>
        public static Vector2 gravity
        {
            get => PhysicsSystem.Gravity;
            set => PhysicsSystem.Gravity = value;
        }

        public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
            PhysicsSystem.SetLayerCollision(layer1, layer2, ignore);

        public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsSystem.GetLayerCollisionIgnored(layer1, layer2);

        /// <summary>The closest hit along the ray; a collider holding the origin is hit at distance 0.</summary>
        public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
            PhysicsQueries.Raycast(origin, direction, distance, layerMask);

        /// <summary>The first shape a circle swept along the direction touches; one already overlapping is hit at distance 0.</summary>
        public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
            PhysicsQueries.CircleCast(origin, radius, direction, distance, layerMask);

        public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
        {
            _one.Clear();
            PhysicsQueries.OverlapCircle(point, radius, layerMask, _one, true);
            return First();
        }

        /// <summary>Every collider in the circle, into a list the caller keeps (cleared first): nothing is allocated.</summary>
        public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
        {
            results.Clear();
            PhysicsQueries.OverlapCircle(point, radius, layerMask, results, false);
            return results.Count;
        }

        public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
        {
            var all = new List<Collider2D>();
            PhysicsQueries.OverlapCircle(point, radius, layerMask, all, false);
            return all.ToArray();
        }

        /// <param name="angle">The box's rotation in degrees.</param>
        public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
        {
            _one.Clear();
            PhysicsQueries.OverlapBox(point, size, angle, layerMask, _one, true);
            return First();
        }

        public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
        {
            _one.Clear();
            PhysicsQueries.OverlapPoint(point, layerMask, _one, true);
            return First();
        }

        public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
        {
            var all = new List<Collider2D>();
            PhysicsQueries.OverlapPoint(point, layerMask, all, false);
            return all.ToArray();
        }

        static Collider2D? First()
        {
            var c = _one.Count > 0 ? _one[0] : null;
            _one.Clear();
            return c;
        }
    }
}
