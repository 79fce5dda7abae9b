using TorvikRide.Engine.Rendering;
using EColor = TorvikRide.Engine.Rendering.Color;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// A sprite that is one plain rectangle (no outline, flat or with a straight gradient) is drawn as a
    /// quad of the white texture with a colour at each corner: the same picture, since a rectangle's
    /// raster is fully covered to its edge and a straight gradient blends linearly, but no texture to
    /// hold or rasterise, which matters for the sky and other screen-sized backgrounds.
    /// </summary>
    public static class PlainRect
    {
        /// <summary>
        /// The corner colours (bottom left, top left, top right, bottom right) of the sprite drawn with the
        /// picture mirrored as given, times the tint; false when the sprite is not a plain rectangle.
        /// </summary>
        public static bool TryCorners(Sprite sprite, bool flipX, bool flipY, EColor tint,
            out EColor bl, out EColor tl, out EColor tr, out EColor br)
        {
            bl = tl = tr = br = default;
            if (sprite.shape != SpriteShape.Rectangle) return false;
            if (sprite.outlineWidth > 0f) return false;
            var from = sprite.color * tint;
            var to = (sprite.gradientColor ?? sprite.color) * tint;
            switch (sprite.gradient)
            {
                case GradientDirection.None:
                    bl = tl = tr = br = from;
                    return true;
                case GradientDirection.Vertical:
                    {
                        // The picture's colour at its bottom, the gradient's at its top.
                        var bottom = flipY ? to : from;
                        var top = flipY ? from : to;
                        bl = br = bottom;
                        tl = tr = top;
                        return true;
                    }
                case GradientDirection.Horizontal:
                    {
                        var left = flipX ? to : from;
                        var right = flipX ? from : to;
                        bl = tl = left;
                        br = tr = right;
                        return true;
                    }
                default:
                    return false;
            }
        }
    }
}
