using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// Paints a long ground line as a row of ground meshes: earth with pebbles under the surface, and a
    /// lip of grass along it. Each piece is a few metres wide, so only the pieces in view are drawn; the
    /// pieces share their boundary vertices, so no seam shows between them.
    /// </summary>
    public static class TrackPainter
    {
        public const float DefaultPieceWidth = 12f;
        /// <summary>How far apart the drawn surface's points are at most, so the grass's wavy edge stays smooth.</summary>
        public const float SurfaceStep = 0.25f;
        /// <summary>How thick the grass is, before its wave.</summary>
        public const float GrassThickness = 0.45f;

        /// <summary>
        /// Adds one child per piece under <paramref name="parent"/>, each with a mesh renderer of earth and
        /// grass under the surface (world points, left to right), down to <paramref name="depth"/> below its lowest point.
        /// </summary>
        public static List<MeshRenderer> PaintGround(Transform parent, ThemePalette theme, IReadOnlyList<Vector2> surface,
            float depth = 8f, string sortingLayer = SortingLayers.DefaultName, int sortingOrder = 0, float pieceWidth = DefaultPieceWidth)
        {
            if (surface == null || surface.Count < 2) throw new ArgumentException("A ground needs at least two surface points.", nameof(surface));
            var result = new List<MeshRenderer>();
            float bottom = float.MaxValue;
            for (int i = 0; i < surface.Count; i++) bottom = MathF.Min(bottom, surface[i].Y);
            bottom -= depth;
            var line = Densify(surface, SurfaceStep);
            int first = 0;
            for (int p = 0; first < line.Count - 1; p++)
            {
                int last = first + 1;
                while (last < line.Count - 1 && line[last].X - line[first].X < pieceWidth) last++;
                var go = new GameObject("Ground Art " + p);
                go.transform.SetParent(parent, false);
                // Every piece's points are world points under one transform, so neighbours meet exactly.
                go.transform.position = new Vector3(0f, 0f, parent.position.Z);
                var mr = go.AddComponent<MeshRenderer>();
                mr.mesh = GroundPiece(theme, line, first, last, bottom);
                mr.sortingLayerName = sortingLayer;
                mr.sortingOrder = sortingOrder;
                result.Add(mr);
                first = last;
            }
            return result;
        }

        /// <summary>The ground from line[first] to line[last]: earth down to the bottom line, pebbles, then the grass's layers.</summary>
        static ColorMesh GroundPiece(ThemePalette theme, List<Vector2> line, int first, int last, float bottom)
        {
            var mb = new MeshBuilder(ArtKit.RoundDot);
            var earth = theme.Earth;
            mb.Band(line, first, last, _ => 0f, i => line[i].Y - bottom, _ => earth, false, false);
            AddPebbles(mb, theme, line, first, last, bottom);

            float Wave(int i) => GrassThickness * (0.92f + 0.14f * MathF.Sin(line[i].X * 2.4f));
            // The earth's top and the dark band's top lie under the grass, which hides their edges.
            var dark = theme.EarthDark.WithAlpha(0.45f);
            mb.Band(line, first, last, _ => 0f, i => Wave(i) + 0.32f, _ => dark, false, true);
            var grass = theme.Grass;
            mb.Band(line, first, last, _ => -0.02f, Wave, _ => grass, true, true);
            var light = ArtKit.Lighten(theme.Grass, 0.3f);
            mb.Band(line, first, last, _ => -0.02f, _ => 0.1f, _ => light, true, true);
            return mb.Build("Ground");
        }

        static void AddPebbles(MeshBuilder mb, ThemePalette theme, List<Vector2> line, int first, int last, float bottom)
        {
            float x0 = line[first].X, x1 = line[last].X;
            float low = float.MaxValue;
            for (int i = first; i <= last; i++) low = MathF.Min(low, line[i].Y);
            // A fixed scatter (not the game's random stream): the same ground always looks the same.
            uint seed = 0x9E3779B9u;
            int n = Math.Min(60, (int)((x1 - x0) * (low - bottom) / 3f));
            var dot = theme.EarthDark.WithAlpha(0.35f);
            float floor = bottom + 0.3f;
            for (int i = 0; i < n; i++)
            {
                seed = seed * 1664525u + 1013904223u; float u = (seed >> 8) / 16777216f;
                seed = seed * 1664525u + 1013904223u; float v = (seed >> 8) / 16777216f;
                float x = x0 + 0.3f + u * (x1 - x0 - 0.6f);
                float top = HeightBetween(line, first, last, x) - GrassThickness - 0.5f;
                if (top <= floor) continue;
                float y = floor + v * (top - floor);
                mb.Dot(new Vector2(x, y), 0.32f + 0.2f * u, 0.2f + 0.1f * v, dot);
            }
        }

        static float HeightBetween(List<Vector2> line, int first, int last, float x)
        {
            for (int i = first + 1; i <= last; i++)
            {
                if (x > line[i].X) continue;
                float span = line[i].X - line[i - 1].X;
                float t = span > 1e-6f ? (x - line[i - 1].X) / span : 1f;
                return line[i - 1].Y + (line[i].Y - line[i - 1].Y) * t;
            }
            return line[last].Y;
        }

        /// <summary>The line with points added so that none is farther than <paramref name="step"/> from the next.</summary>
        static List<Vector2> Densify(IReadOnlyList<Vector2> s, float step)
        {
            var r = new List<Vector2> { s[0] };
            for (int i = 1; i < s.Count; i++)
            {
                var a = s[i - 1]; var b = s[i];
                int n = Math.Max(1, (int)MathF.Ceiling((b - a).Length() / step));
                for (int k = 1; k <= n; k++) r.Add(Vector2.Lerp(a, b, k / (float)n));
            }
            return r;
        }

        /// <summary>The surface's height at x, by straight lines between its points.</summary>
        public static float HeightAt(IReadOnlyList<Vector2> surface, float x)
        {
            if (x <= surface[0].X) return surface[0].Y;
            for (int i = 1; i < surface.Count; i++)
            {
                if (x > surface[i].X) continue;
                float span = surface[i].X - surface[i - 1].X;
                float t = span > 1e-6f ? (x - surface[i - 1].X) / span : 1f;
                return surface[i - 1].Y + (surface[i].Y - surface[i - 1].Y) * t;
            }
            return surface[^1].Y;
        }
    }
}
