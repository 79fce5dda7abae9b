using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The distance proxies of one shape, one per child, all made when the shape is first tested. The
    /// library copies a shape's vertices into a new array for every proxy it makes; the tests run every
    /// step (queries, trigger overlaps, the continuous pass's look-ahead) keep theirs instead, and a long
    /// chain of track has every child's ready before the ride reaches it. A shape moved in place (a
    /// pulsing pickup, a rider's head) has its proxies brought up to date in their own arrays.
    /// </summary>
    internal sealed class ShapeProxies
    {
        readonly Shape _shape;
        readonly DistanceProxy[] _proxies;

        public ShapeProxies(Shape shape)
        {
            _shape = shape;
            _proxies = new DistanceProxy[shape.ChildCount];
            for (int i = 0; i < _proxies.Length; i++) _proxies[i] = new DistanceProxy(shape, i);
        }

        public Shape Shape => _shape;

        public ref readonly DistanceProxy Get(int child) => ref _proxies[child];

        /// <summary>The shape was moved or resized in place: its proxies take its vertices and radius again, as a new proxy would.</summary>
        public void Refresh()
        {
            for (int i = 0; i < _proxies.Length; i++)
            {
                ref var proxy = ref _proxies[i];
                var vertices = VerticesOf(ref proxy);
                if (_shape is CircleShape circle && vertices.Length == 1)
                {
                    vertices[0] = circle.Position;
                    RadiusOf(ref proxy) = circle.Radius;
                }
                else if (_shape is PolygonShape polygon && vertices.Length == polygon.Vertices.Count)
                {
                    for (int v = 0; v < vertices.Length; v++) vertices[v] = polygon.Vertices[v];
                    RadiusOf(ref proxy) = polygon.Radius;
                }
                else proxy = new DistanceProxy(_shape, i);
            }
        }

        // The proxy keeps its vertices and radius to itself; these reach them so a refresh needs no new array.
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
        static extern ref AVector2[] VerticesOf(ref DistanceProxy proxy);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
        static extern ref float RadiusOf(ref DistanceProxy proxy);
    }
}
