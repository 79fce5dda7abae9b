using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Parallax
{
    /// <summary>One layer of a <see cref="ParallaxBackground"/>: 1 keeps it fixed on screen, 0 fixed in the world.</summary>
    public class ParallaxLayer : GameBehaviour
    {
        public float parallaxFactor;

        public void Move(float delta)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.X - parallaxFactor * delta, p.Y, p.Z);
        }
    }
}
