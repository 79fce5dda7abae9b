using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Parallax
{
    /// <summary>The one step both strip followers take: place the strip, then move its anchor by a width when the view has left it.</summary>
    public static class ParallaxStrip
    {
        /// <summary>Places <paramref name="strip"/> for camera x <paramref name="c"/> and returns the anchor for the next step.</summary>
        public static float Step(Transform strip, float anchor, float width, float c, float effect)
        {
            var p = strip.position;
            strip.position = new Vector3(anchor + c * effect, p.Y, p.Z);
            // Where the camera stands in the strip's own frame: one width at a time, so a camera that
            // jumps several widths in one step moves the anchor by one width a step.
            float t = c * (1f - effect);
            if (t > anchor + width) return anchor + width;
            if (t < anchor - width) return anchor - width;
            return anchor;
        }
    }
}
