using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The distance proxies of one shape, one per child, made on first use. The library copies a shape's
    /// vertices into a new array for every proxy it makes; queries run every step keep theirs instead.
    /// A shape moved in place must drop its proxies (<see cref="Collider2D.ForgetProxies"/>).
    /// </summary>
    internal sealed class ShapeProxies
    {
        readonly Shape _shape;
        readonly DistanceProxy[] _proxies;
        readonly bool[] _made;

        public ShapeProxies(Shape shape)
        {
            _shape = shape;
            _proxies = new DistanceProxy[shape.ChildCount];
            _made = new bool[shape.ChildCount];
        }

        public Shape Shape => _shape;

        public ref readonly DistanceProxy Get(int child)
        {
            if (!_made[child])
            {
                _proxies[child] = new DistanceProxy(_shape, child);
                _made[child] = true;
            }
            return ref _proxies[child];
        }
    }
}
