/*
 * Holds a colour as four floats and does the arithmetic on it: building from bytes or hex,
 * blending, tinting and comparing. No channel is clamped here, so products and unclamped blends
 * can leave the 0 to 1 range; Lerp limits only its blend factor. The operators and the object
 * overload of equality go through the typed Equals, so its tolerance holds for them too.
 */
using System;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>An RGBA colour with float channels in [0, 1].</summary>
    public struct Color : IEquatable<Color>
    {
        public float r, g, b, a;

        public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

        public static Color white => new(1, 1, 1, 1);
        public static Color black => new(0, 0, 0, 1);
        public static Color clear => new(0, 0, 0, 0);
        public static Color red => new(1, 0, 0, 1);
        public static Color green => new(0, 1, 0, 1);
        public static Color blue => new(0, 0, 1, 1);
        public static Color yellow => new(1, 0.92156863f, 0.015686275f, 1);
        public static Color grey => new(0.5f, 0.5f, 0.5f, 1);
        public static Color gray => grey;
        public static Color cyan => new(0, 1, 1, 1);
        public static Color magenta => new(1, 0, 1, 1);

        /// <summary>A colour from 0–255 channels, or from a 0xRRGGBB value.</summary>
        public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
        /// <summary>
        /// The masks drop everything above the low 24 bits, so opacity comes only from the alpha
        /// argument: 0xFF8000 gives r 1, g 128/255 (about 0.502) and b 0.
        /// </summary>
        public static Color FromHex(uint rgb, float alpha = 1f) =>
            new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

        public static Color Lerp(Color x, Color y, float t)
        {
            // A t of 1.5 becomes 1, so the blend ends at y instead of running past it.
            t = t < 0 ? 0 : (t > 1 ? 1 : t);
            return LerpUnclamped(x, y, t);
        }

        public static Color LerpUnclamped(Color x, Color y, float t) =>
            new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

        public Color WithAlpha(float alpha) => new(r, g, b, alpha);

        public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
        /// <summary>
        /// Scales alpha along with the rest, so halving a colour also halves its opacity.
        /// </summary>
        public static Color operator *(Color x, float s) => new(x.r * s, x.g * s, x.b * s, x.a * s);
        public static bool operator ==(Color x, Color y) => x.Equals(y);
        public static bool operator !=(Color x, Color y) => !x.Equals(y);

        public bool Equals(Color o) => MathF.Abs(r - o.r) < 1e-5f && MathF.Abs(g - o.g) < 1e-5f && MathF.Abs(b - o.b) < 1e-5f && MathF.Abs(a - o.a) < 1e-5f;
        public override bool Equals(object? obj) => obj is Color c && Equals(c);
        public override int GetHashCode() => HashCode.Combine(MathF.Round(r * 255), MathF.Round(g * 255), MathF.Round(b * 255), MathF.Round(a * 255));
        public override string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
    }
}
