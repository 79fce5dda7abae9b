using System.Numerics;
using Raylib_cs;
using EColor = TorvikRide.Engine.Rendering.Color;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Textured quads into the virtual 1920 × 1080 canvas, given in the engine's screen space
    /// (origin bottom-left, y up). Colours are premultiplied; consecutive quads of one texture
    /// share one draw call.
    /// </summary>
    internal static class Quads
    {
        public const float Width = 1920f;
        public const float Height = 1080f;

        /// <summary>A colour multiplied by its alpha, as the premultiplied blend wants it.</summary>
        public static void SetColor(EColor c)
        {
            float a = c.a < 0f ? 0f : (c.a > 1f ? 1f : c.a);
            Rlgl.Color4ub(B(c.r * a), B(c.g * a), B(c.b * a), B(a));
        }

        internal static byte B(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));

        /// <summary>
        /// Corners bottom-left, top-left, top-right, bottom-right; the texture's region runs from
        /// (u0, v0) at the top left to (u1, v1) at the bottom right.
        /// </summary>
        public static void Draw(in Texture2D texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, EColor color,
            float u0 = 0f, float v0 = 0f, float u1 = 1f, float v1 = 1f)
        {
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            SetColor(color);
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, Height - tl.Y);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, Height - bl.Y);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, Height - br.Y);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, Height - tr.Y);
            Rlgl.End();
        }

        /// <summary>A quad of the white texture whose corners (in <see cref="Draw"/>'s order) each have their own colour.</summary>
        public static void Shaded(in Texture2D white, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br,
            EColor cbl, EColor ctl, EColor ctr, EColor cbr)
        {
            Rlgl.SetTexture(white.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            SetColor(ctl); Rlgl.Vertex2f(tl.X, Height - tl.Y);
            SetColor(cbl); Rlgl.Vertex2f(bl.X, Height - bl.Y);
            SetColor(cbr); Rlgl.Vertex2f(br.X, Height - br.Y);
            SetColor(ctr); Rlgl.Vertex2f(tr.X, Height - tr.Y);
            Rlgl.End();
        }

        /// <summary>One textured triangle (as a quad with a doubled corner, which the batch prefers).</summary>
        public static void Triangle(in Texture2D texture, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, EColor color)
        {
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            SetColor(color);
            Rlgl.TexCoord2f(ua.X, ua.Y); Rlgl.Vertex2f(a.X, Height - a.Y);
            Rlgl.TexCoord2f(ub.X, ub.Y); Rlgl.Vertex2f(b.X, Height - b.Y);
            Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, Height - c.Y);
            Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, Height - c.Y);
            Rlgl.End();
        }

        /// <summary>A quad centred on a point, turned by <paramref name="degrees"/>, in screen space.</summary>
        public static void Centred(in Texture2D texture, Vector2 centre, float halfWidth, float halfHeight, float degrees, EColor color)
        {
            float r = degrees * (System.MathF.PI / 180f);
            float c = System.MathF.Cos(r), s = System.MathF.Sin(r);
            var ax = new Vector2(c, s) * halfWidth;
            var ay = new Vector2(-s, c) * halfHeight;
            Draw(texture, centre - ax - ay, centre - ax + ay, centre + ax + ay, centre + ax - ay, color);
        }
    }
}
