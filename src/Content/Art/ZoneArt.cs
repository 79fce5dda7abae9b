/*
 * Builds two track sprites at fixed sizes, each on its first request, and keeps it in a static
 * field. Later calls return that same sprite, so callers share it. Layers are listed from back to
 * front.
 */
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>The anti-gravity pickup and the slowdown sign: colours nothing else on the track uses.</summary>
    public static class ZoneArt
    {
        public static readonly Color Float = Color.FromHex(0x9B5CF0);
        public static readonly Color Slow = Color.FromHex(0x2FB7C9);

        static Sprite? _orb, _sign;

        /// <summary>A violet bubble with two white chevrons pointing up. Pivot at the centre.</summary>
        public static Sprite AntiGravityOrb()
        {
            if (_orb != null) return _orb;
            // The orb's radius; the faint halo behind it is a quarter wider, 0.6875.
            const float r = 0.55f;
            var layers = new List<SpriteLayer>
            {
                SpriteLayer.Circle(Vector2.Zero, r * 1.25f, Float.WithAlpha(0.25f)),
                SpriteLayer.Circle(Vector2.Zero, r, Float, Palette.Outline, ArtKit.OutlineShare, ArtKit.Lighten(Float, 0.35f), GradientDirection.Vertical),
            };
            // Each pass adds two strokes meeting at x = 0. The first chevron rises from -0.18 to 0
            // and the second from 0.08 to 0.26, so they stack without touching at their centre
            // lines.
            for (int i = 0; i < 2; i++)
            {
                float y = -0.18f + i * 0.26f;
                layers.Add(ArtKit.Thick(new Vector2(-0.22f, y), new Vector2(0f, y + 0.18f), 0.09f, Color.white));
                layers.Add(ArtKit.Thick(new Vector2(0f, y + 0.18f), new Vector2(0.22f, y), 0.09f, Color.white));
            }
            layers.Add(SpriteLayer.Ellipse(new Vector2(-0.22f, 0.28f), 0.16f, 0.1f, Color.white.WithAlpha(0.6f)));
            return _orb = Sprite.Composite("AntiGravity", layers.ToArray());
        }

        /// <summary>A round teal sign on a post with an hourglass: time is about to slow. Pivot at the foot of the post.</summary>
        public static Sprite SlowdownSign()
        {
            if (_sign != null) return _sign;
            // The disc's centre. With radius 0.6 it spans heights 1.5 to 2.7, while the post runs
            // from 0 to 1.8, so its top 0.3 is hidden behind the disc.
            var c = new Vector2(0f, 2.1f);
            var sand = Color.FromHex(0xFFE08A);
            // The two white triangles meet at the centre to form the glass, and the caps sit just
            // past their outer edges. The sand comes last and is narrower than the lower triangle,
            // so a white rim remains.
            var layers = new List<SpriteLayer>
            {
                SpriteLayer.RoundedRect(new Vector2(0f, 0.9f), 0.16f, 1.8f, 0.06f, Color.FromHex(0xE8E8E8), Palette.Outline, 0.05f),
                SpriteLayer.Circle(c, 0.6f, Slow, Palette.Outline, ArtKit.OutlineShare, ArtKit.Lighten(Slow, 0.25f), GradientDirection.Vertical),
                SpriteLayer.Rect(c + new Vector2(0f, 0.34f), 0.5f, 0.07f, Color.white),
                SpriteLayer.Rect(c + new Vector2(0f, -0.34f), 0.5f, 0.07f, Color.white),
                SpriteLayer.Polygon(new[] { c + new Vector2(-0.22f, 0.3f), c + new Vector2(0.22f, 0.3f), c }, Color.white),
                SpriteLayer.Polygon(new[] { c + new Vector2(-0.22f, -0.3f), c, c + new Vector2(0.22f, -0.3f) }, Color.white),
                SpriteLayer.Polygon(new[] { c + new Vector2(-0.12f, -0.28f), c + new Vector2(0f, -0.1f), c + new Vector2(0.12f, -0.28f) }, sand),
            };
            return _sign = Sprite.Composite("SlowdownSign", layers.ToArray());
        }
    }
}
