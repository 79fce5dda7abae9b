using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// Paints a long ground line as a row of ground sprites. A level's track is far wider than one
    /// texture may be, so it is cut into pieces a few metres wide that are drawn only when seen.
    /// </summary>
    public static class TrackPainter
    {
        public const float DefaultPieceWidth = 12f;

        /// <summary>
        /// Adds one child per piece under <paramref name="parent"/>, each with a sprite renderer of
        /// earth and grass under the surface (world points, left to right).
        /// </summary>
        public static List<SpriteRenderer> PaintGround(Transform parent, ThemePalette theme, IReadOnlyList<Vector2> surface,
            float depth = 8f, string sortingLayer = SortingLayers.DefaultName, int sortingOrder = 0, float pieceWidth = DefaultPieceWidth)
        {
            if (surface == null || surface.Count < 2) throw new ArgumentException("A ground needs at least two surface points.", nameof(surface));
            var result = new List<SpriteRenderer>();
            float bottom = float.MaxValue;
            for (int i = 0; i < surface.Count; i++) bottom = MathF.Min(bottom, surface[i].Y);
            bottom -= depth;
            float x0 = surface[0].X, x1 = surface[^1].X;
            int pieces = Math.Max(1, (int)MathF.Ceiling((x1 - x0) / pieceWidth));
            // Neighbouring pieces overlap a hair, so no seam of sky shows between them.
            const float overlap = 0.03f;
            for (int p = 0; p < pieces; p++)
            {
                float a = x0 + (x1 - x0) * p / pieces;
                float b = x0 + (x1 - x0) * (p + 1) / pieces;
                float lo = MathF.Max(x0, a - overlap), hi = MathF.Min(x1, b + overlap);
                var pts = new List<Vector2> { new(lo, HeightAt(surface, lo)) };
                for (int i = 0; i < surface.Count; i++)
                    if (surface[i].X > lo && surface[i].X < hi) pts.Add(surface[i]);
                pts.Add(new Vector2(hi, HeightAt(surface, hi)));
                var origin = new Vector2(lo, pts[0].Y);
                for (int i = 0; i < pts.Count; i++) pts[i] -= origin;

                var go = new GameObject("Ground Art " + p);
                go.transform.SetParent(parent, false);
                go.transform.position = new Vector3(origin, parent.position.Z);
                var sr = go.AddComponent<SpriteRenderer>();
                // Every piece reaches down to the same bottom line.
                sr.sprite = ArtKit.GroundSurface(theme, pts, Lowest(pts) + origin.Y - bottom, worldX: origin.X);
                sr.sortingLayerName = sortingLayer;
                sr.sortingOrder = sortingOrder;
                result.Add(sr);
            }
            return result;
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

        static float Lowest(List<Vector2> pts)
        {
            float low = float.MaxValue;
            foreach (var p in pts) low = MathF.Min(low, p.Y);
            return low;
        }
    }
}
