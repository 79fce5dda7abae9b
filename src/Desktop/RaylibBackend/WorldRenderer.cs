using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;
using EColor = TorvikRide.Engine.Rendering.Color;
using EMaterial = TorvikRide.Engine.Rendering.Material;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Draws what the main camera sees, back to front: sprites as textured quads, figures from
    /// their poses, particles and lines; then the post-processing tint over the world.
    /// </summary>
    internal sealed class WorldRenderer
    {
        readonly SpriteTextures _textures;
        readonly BlurPass _blur;
        readonly List<Renderer> _visible = new(256);
        Vector2[] _corners = new Vector2[256];
        Matrix3x2 _view;
        float _pixelsPerUnit;

        public int DrawnLastFrame { get; private set; }

        public WorldRenderer(SpriteTextures textures, BlurPass blur)
        {
            _textures = textures;
            _blur = blur;
        }

        /// <summary>Before the frame's drawing, outside any texture mode: the off-screen passes (the blurred sprites).</summary>
        public void Prepare()
        {
            var cam = Camera.main;
            if (cam == null) return;
            RenderWorld.CollectVisible(cam, _visible);
            _blur.Prepare(_visible, Quads.Height * 0.5f / MathF.Max(cam.orthographicSize, 1e-4f));
            _visible.Clear();
        }

        /// <summary>Clears to the camera's background and draws the world; false when there is no camera.</summary>
        public bool Draw()
        {
            var cam = Camera.main;
            if (cam == null)
            {
                Raylib.ClearBackground(new Raylib_cs.Color(20, 24, 40, 255));
                DrawnLastFrame = 0;
                return false;
            }
            var bg = cam.backgroundColor;
            Raylib.ClearBackground(new Raylib_cs.Color(Quads.B(bg.r), Quads.B(bg.g), Quads.B(bg.b), (byte)255));

            var t = cam.transform;
            var p = t.position;
            _pixelsPerUnit = Quads.Height * 0.5f / MathF.Max(cam.orthographicSize, 1e-4f);
            _view = Matrix3x2.CreateTranslation(-p.X, -p.Y)
                * Matrix3x2.CreateRotation(-t.rotationZ * (MathF.PI / 180f))
                * Matrix3x2.CreateScale(_pixelsPerUnit)
                * Matrix3x2.CreateTranslation(Quads.Width * 0.5f, Quads.Height * 0.5f);

            RenderWorld.CollectVisible(cam, _visible);
            for (int i = 0; i < _visible.Count; i++)
            {
                if (!(_visible[i] is MeshRenderer || _visible[i] is SpriteRenderer)) Blend(true);
                switch (_visible[i])
                {
                    case SpriteRenderer sr: DrawSprite(sr); break;
                    case MeshRenderer mr: DrawMesh(mr); break;
                    case ParticleSystem ps: DrawParticles(ps); break;
                    case LineRenderer lr: DrawLine(lr); break;
                }
            }
            Blend(true);
            DrawnLastFrame = _visible.Count;
            _visible.Clear();
            return true;
        }

        bool _unblended;

        /// <summary>Switches colour blending, drawing what the batch holds first, since it is drawn with the state of its end.</summary>
        void Blend(bool on)
        {
            if (_unblended != on) return;
            Rlgl.DrawRenderBatchActive();
            if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
            _unblended = !on;
        }

        static bool Opaque(EColor c) => c.a >= 1f;


        void DrawSprite(SpriteRenderer sr)
        {
            var sprite = sr.sprite!;
            var m = sr.transform.localToWorld * _view;
            if (FigureView.IsMarker(sprite))
            {
                var view = sr.GetComponent<FigureView>();
                Blend(true);
                if (view != null) DrawFigure(view.CurrentPose(), sr.flipX, m, sr.color);
                return;
            }
            var c = sr.color;
            if (c.a <= 0.001f) return;
            sr.GetLocalRect(out var min, out var max);
            var bl = Vector2.Transform(min, m);
            var tl = Vector2.Transform(new Vector2(min.X, max.Y), m);
            var tr = Vector2.Transform(max, m);
            var br = Vector2.Transform(new Vector2(max.X, min.Y), m);
            float drawn = DrawnPixels(min, max, m, _pixelsPerUnit);
            bool blurred = _blur.TryGet(sr, out var tex);
            var material = sr.sharedMaterial;
            if (material != null && QualitySettings.outlines)
            {
                Blend(true);
                DrawOutline(material, bl, tl, br, c.a);
            }
            if (!blurred && PlainRect.TryCorners(sprite, sr.flipX, sr.flipY, c, out var cbl, out var ctl, out var ctr, out var cbr))
            {
                Blend(!(Opaque(cbl) && Opaque(ctl) && Opaque(ctr) && Opaque(cbr)));
                Quads.Shaded(_textures.White, bl, tl, tr, br, cbl, ctl, ctr, cbr);
                return;
            }
            if (!blurred) tex = _textures.Get(sprite, drawn);
            float u0 = sr.flipX ? 1f : 0f, u1 = 1f - u0;
            // A render texture's rows run bottom-up.
            float v0 = sr.flipY != blurred ? 1f : 0f, v1 = 1f - v0;
            Blend(true);
            Quads.Draw(tex, bl, tl, tr, br, c, u0, v0, u1, v1);
        }

        /// <summary>
        /// How many pixels across its longer side a sprite's texture needs, for its local rectangle drawn by
        /// <paramref name="toScreen"/> (its object's place and the camera's view) at <paramref name="pixelsPerUnit"/>.
        /// A sprite shrunk by a tween is rasterised for its own size, so growing back costs nothing.
        /// </summary>
        public static float DrawnPixels(Vector2 min, Vector2 max, in Matrix3x2 toScreen, float pixelsPerUnit)
        {
            var size = max - min;
            float across = Vector2.TransformNormal(new Vector2(size.X, 0f), toScreen).Length();
            float up = Vector2.TransformNormal(new Vector2(0f, size.Y), toScreen).Length();
            return MathF.Max(MathF.Max(across, up), MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y)) * pixelsPerUnit);
        }

        /// <summary>
        /// A mesh as triangles, each corner in its own colour, of the white texture or the mesh's picture.
        /// Triangles wholly off the canvas are left out, so a piece of ground reaching far below the view costs little.
        /// </summary>
        void DrawMesh(MeshRenderer mr)
        {
            var mesh = mr.mesh!;
            var tint = mr.color;
            if (tint.a <= 0.001f) return;
            var m = mr.transform.localToWorld * _view;
            var vertices = mesh.vertices;
            if (_corners.Length < vertices.Length) _corners = new Vector2[Math.Max(vertices.Length, _corners.Length * 2)];
            for (int i = 0; i < vertices.Length; i++)
            {
                var v = Vector2.Transform(vertices[i], m);
                _corners[i] = new Vector2(v.X, Quads.Height - v.Y);
            }
            bool pictured = mesh.picture != null;
            var texture = _textures.White;
            if (pictured) texture = _textures.Get(mesh.picture!, mesh.pictureSize * MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21)));
            // Its fully opaque triangles are written without blending (the same pixels, for less work), then the rest
            // blended, each in its own order: a mesh's see-through edges lie round its body, not under it.
            bool solid = !pictured && tint.a >= 1f;
            if (solid && mesh.opaque) { Blend(false); Triangles(mesh, texture, tint, false, Pass.All); return; }
            if (solid) { Blend(false); Triangles(mesh, texture, tint, false, Pass.Opaque); }
            Blend(true);
            Triangles(mesh, texture, tint, pictured, solid ? Pass.SeeThrough : Pass.All);
        }

        enum Pass { All, Opaque, SeeThrough }

        void Triangles(ColorMesh mesh, in Texture2D texture, EColor tint, bool pictured, Pass pass)
        {
            var colors = mesh.colors;
            var triangles = mesh.triangles;
            var uvs = mesh.uvs;
            // The batch starts a change of drawing mode with its own white texture, so the texture is set after it.
            Rlgl.Begin((int)DrawMode.Triangles);
            Rlgl.SetTexture(texture.Id);
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                var a = _corners[triangles[i]]; var b = _corners[triangles[i + 1]]; var c = _corners[triangles[i + 2]];
                if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < 0f || MathF.Min(a.X, MathF.Min(b.X, c.X)) > Quads.Width
                    || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < 0f || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > Quads.Height) continue;
                if (pass != Pass.All
                    && (Opaque(colors[triangles[i]]) && Opaque(colors[triangles[i + 1]]) && Opaque(colors[triangles[i + 2]])) != (pass == Pass.Opaque)) continue;
                for (int k = 0; k < 3; k++)
                {
                    int n = triangles[i + k];
                    Quads.SetColor(colors[n] * tint);
                    if (pictured) Rlgl.TexCoord2f(uvs[n].X, uvs[n].Y);
                    Rlgl.Vertex2f(_corners[n].X, _corners[n].Y);
                }
            }
            Rlgl.End();
        }

        /// <summary>The material's outline as a soft-edged glow behind the sprite, a little larger than it, turned with it.</summary>
        void DrawOutline(EMaterial material, Vector2 bl, Vector2 tl, Vector2 br, float alpha)
        {
            float strength = material.GetFloat(EMaterial.OutlineAlpha, 0f) * alpha;
            if (strength <= 0.001f) return;
            var glow = material.GetColor(EMaterial.OutlineColor, EColor.white);
            glow.a *= strength;
            var across = br - bl;
            var up = tl - bl;
            var centre = bl + (across + up) * 0.5f;
            float degrees = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
            float rx = across.Length() * 0.5f + OutlineGrow, ry = up.Length() * 0.5f + OutlineGrow;
            Quads.Centred(_textures.Disc(MathF.Max(rx, ry) * 2f), centre, rx, ry, degrees, glow);
        }

        /// <summary>How far an outline reaches beyond its sprite, in screen pixels.</summary>
        public const float OutlineGrow = 14f;

        void DrawParticles(ParticleSystem ps)
        {
            var parts = ps.particles;
            float biggest = 0f;
            for (int i = 0; i < parts.Length; i++) biggest = MathF.Max(biggest, parts[i].startSize);
            var tex = ps.sprite != null ? _textures.Get(ps.sprite, biggest * _pixelsPerUnit) : _textures.Disc(biggest * _pixelsPerUnit);
            float rot = 0f;
            // The lower graphics settings draw only a share of the particles.
            int shown = QualitySettings.ParticlesToDraw(parts.Length);
            for (int i = 0; i < shown; i++)
            {
                ref readonly var p = ref parts[i];
                var c = p.startColor;
                // Particles fade out over the last part of their lives.
                float age = p.normalizedAge;
                if (age > 0.6f) c.a *= 1f - (age - 0.6f) / 0.4f;
                if (c.a <= 0.001f) continue;
                var centre = Vector2.Transform(new Vector2(p.position.X, p.position.Y), _view);
                float half = p.startSize * 0.5f * _pixelsPerUnit;
                Quads.Centred(tex, centre, half, half, rot, c);
            }
        }

        void DrawLine(LineRenderer lr)
        {
            int n = lr.positionCount;
            if (n < 2) return;
            var prev = ToScreen(lr.GetWorldPosition(0));
            for (int i = 1; i < n; i++)
            {
                var next = ToScreen(lr.GetWorldPosition(i));
                float t0 = (i - 1) / (float)(n - 1), t1 = i / (float)(n - 1);
                float w0 = (lr.startWidth + (lr.endWidth - lr.startWidth) * t0) * _pixelsPerUnit * 0.5f;
                float w1 = (lr.startWidth + (lr.endWidth - lr.startWidth) * t1) * _pixelsPerUnit * 0.5f;
                var c = EColor.Lerp(lr.startColor, lr.endColor, (t0 + t1) * 0.5f);
                Band(prev, next, w0, w1, c);
                if (i < n - 1 && w1 > 1.5f) Quads.Centred(_textures.Disc(w1 * 2f), next, w1, w1, 0f, c);
                prev = next;
            }
        }

        Vector2 ToScreen(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), _view);

        /// <summary>A strip from a to b whose half-widths run from wa to wb; its long edges are smooth.</summary>
        void Band(Vector2 a, Vector2 b, float wa, float wb, EColor c)
        {
            var d = b - a;
            float len = d.Length();
            if (len < 1e-4f) return;
            var nrm = new Vector2(-d.Y, d.X) / len;
            // The band texture fades at its top and bottom rows: u runs along, v across.
            Quads.Draw(_textures.Band, a - nrm * wa, a + nrm * wa, b + nrm * wb, b - nrm * wb, c);
        }

        // ---- figures ----

        void DrawFigure(FigurePose pose, bool flipX, in Matrix3x2 m, EColor tint)
        {
            var local = flipX ? Matrix3x2.CreateScale(-1f, 1f) * m : m;
            float scale = MathF.Sqrt(MathF.Abs(local.M11 * local.M22 - local.M12 * local.M21));
            float turn = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
            bool mirrored = local.M11 * local.M22 - local.M12 * local.M21 < 0f;
            var parts = pose.Parts;
            float grow = pose.OutlineWidth;
            var outline = pose.OutlineColor * tint;
            outline.a = pose.OutlineColor.a * tint.a;
            // The outline goes behind every part at once, so the figure reads as one silhouette.
            if (QualitySettings.outlines)
                for (int i = 0; i < parts.Length; i++)
                    if (parts[i].Outlined) DrawPart(parts[i], grow, outline, local, scale, turn, mirrored);
            for (int i = 0; i < parts.Length; i++)
                DrawPart(parts[i], 0f, parts[i].Color * tint, local, scale, turn, mirrored);
        }

        void DrawPart(in FigurePart part, float grow, EColor c, in Matrix3x2 m, float scale, float turn, bool mirrored)
        {
            if (c.a <= 0.001f) return;
            switch (part.Kind)
            {
                case FigurePartKind.Disc:
                    {
                        float r = (part.Radius + grow) * scale;
                        Quads.Centred(_textures.Disc(r * 2f), Vector2.Transform(part.A, m), r, r, 0f, c);
                        break;
                    }
                case FigurePartKind.Oval:
                    {
                        float rot = mirrored ? turn - part.Rotation : turn + part.Rotation;
                        float rx = (part.Radius + grow) * scale, ry = (part.Radius2 + grow) * scale;
                        Quads.Centred(_textures.Disc(MathF.Max(rx, ry) * 2f), Vector2.Transform(part.A, m), rx, ry, rot, c);
                        break;
                    }
                case FigurePartKind.Capsule:
                    {
                        var a = Vector2.Transform(part.A, m);
                        var b = Vector2.Transform(part.B, m);
                        float r = (part.Radius + grow) * scale;
                        Band(a, b, r, r, c);
                        var disc = _textures.Disc(r * 2f);
                        Quads.Centred(disc, a, r, r, 0f, c);
                        Quads.Centred(disc, b, r, r, 0f, c);
                        break;
                    }
                case FigurePartKind.Sprite:
                    {
                        if (part.Sprite == null || grow > 0f) break;
                        float half = part.Radius2 * 0.5f * scale;
                        var tex = _textures.Get(part.Sprite, half * 2f);
                        Quads.Centred(tex, Vector2.Transform(part.A, m), half, half, turn + part.Rotation, c);
                        break;
                    }
            }
        }

        /// <summary>Multiplies the finished world by the volumes' tint.</summary>
        public void ApplyPostTint()
        {
            var tint = RenderWorld.PostTint;
            if (tint.r >= 0.999f && tint.g >= 0.999f && tint.b >= 0.999f) return;
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
            Raylib.BeginBlendMode(BlendMode.Multiplied);
            Quads.Draw(_textures.White, new Vector2(0f, 0f), new Vector2(0f, Quads.Height), new Vector2(Quads.Width, Quads.Height), new Vector2(Quads.Width, 0f),
                new EColor(tint.r, tint.g, tint.b, 1f));
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
    }
}
