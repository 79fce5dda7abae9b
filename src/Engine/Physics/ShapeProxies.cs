using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The distance proxies of one shape, one per child, all made when the shape is first tested. The
    /// library copies a shape's vertices into a new array for every proxy it makes; the tests run every
    /// step (queries, trigger overlaps, the continuous pass's look-ahead) keep theirs instead, and a long
    /// chain of track has every child's ready before the ride reaches it.
    /// A shape moved in place must drop its proxies (<see cref="Collider2D.ForgetProxies"/>).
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
    }
}
