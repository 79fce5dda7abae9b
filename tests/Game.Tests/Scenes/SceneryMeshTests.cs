/*
 * Checks the meshes and sprites that make up a level's scenery: the painted ground, the hill
 * ranges and the roadside things. The ground tests paint a level's track through Paint, without
 * loading its scene, and then examine the vertices, colours and triangles of the pieces. One
 * samples points under the surface and asks CoveredSolid for an opaque triangle at each, and the
 * other looks for paint above the grass. The hill test measures a single mesh straight from
 * ArtKit, while the roadside test loads a whole scene and counts the sprites and scales among its
 * renderers.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Content;
using TorvikRide.Content.Art;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    public class SceneryMeshTests
    {
        /// <summary>
        /// Handed to PaintGround as the depth of the earth, and taken off the lowest surface point
        /// to find how far down the coverage test may sample; both must use the same value.
        /// </summary>
        const float Depth = 12f;

        /// <summary>Whether some triangle of the meshes whose corners are all opaque covers the point.</summary>
        static bool CoveredSolid(List<MeshRenderer> pieces, Vector2 p)
        {
            foreach (var piece in pieces)
            {
                var mesh = piece.mesh!;
                // Skips pieces that cannot hold the point. The small margin keeps both neighbours
                // in play for a point lying right on their join, where rounding could otherwise
                // rule out each of them.
                if (p.X < mesh.min.X - 1e-4f || p.X > mesh.max.X + 1e-4f) continue;
                var v = mesh.vertices; var c = mesh.colors; var t = mesh.triangles;
                for (int i = 0; i < t.Length; i += 3)
                {
                    // One corner below full opacity makes the triangle part of a soft edge, which
                    // the background shows through, so it does not count as solid earth.
                    if (c[t[i]].a < 1f || c[t[i + 1]].a < 1f || c[t[i + 2]].a < 1f) continue;
                    if (Inside(p, v[t[i]], v[t[i + 1]], v[t[i + 2]])) return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Tells by the signs of three cross products on which side of each edge the point lies;
        /// mixed signs mean outside. Either winding works, since only a mixture is refused. For the
        /// corners (0,0), (1,0), (0,1), the point (0.25,0.25) gives 0.25, 0.5, 0.25 and is inside,
        /// while (1,1) gives 1 and -1 for the first two edges and is outside.
        /// </summary>
        static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        {
            static float Cross(Vector2 o, Vector2 u, Vector2 w) => (u.X - o.X) * (w.Y - o.Y) - (u.Y - o.Y) * (w.X - o.X);
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            // Values within 1e-7 of zero count for neither sign, so a point on an edge shared by
            // two triangles is not lost between them to rounding.
            bool neg = d1 < -1e-7f || d2 < -1e-7f || d3 < -1e-7f;
            bool pos = d1 > 1e-7f || d2 > 1e-7f || d3 > 1e-7f;
            return !(neg && pos);
        }

        /// <summary>
        /// Paints only the ground of the level and hands back its pieces with the surface points
        /// they were made from. The list is filled inside the Build callback, so that callback has
        /// to have run before the return.
        /// </summary>
        static List<MeshRenderer> Paint(TestHost host, int level, out List<Vector2> surface)
        {
            List<MeshRenderer> pieces = null!;
            var points = ThemedLevels.LayoutOf(level).GroundPoints();
            host.Build(() =>
            {
                var ground = new GameObject("Ground");
                pieces = TrackPainter.PaintGround(ground.transform, ThemedLevels.ThemeOf(level), points, Depth);
            });
            surface = points;
            return pieces;
        }

        [Theory]
        [InlineData(1)]    // hills and a jump
        [InlineData(11)]   // drawbridge gullies
        [InlineData(16)]   // a town, pits with sheer walls
        [InlineData(30)]   // the longest
        public void TheEarthCoversTheWholeGroundUnderTheTrackWithNoGapBetweenPieces(int level)
        {
            using var host = new TestHost();
            var pieces = Paint(host, level, out var surface);
            Assert.True(pieces.Count > 3, "a level's ground is cut into pieces, got " + pieces.Count);

            // The earth is sampled down to one level for the whole track, measured from its lowest
            // surface point, so under a hill the samples go deeper than Depth.
            float bottom = surface.Min(p => p.Y) - Depth;
            var xs = new List<float>();
            for (float x = surface[0].X + 0.01f; x < surface[^1].X; x += 0.37f) xs.Add(x);
            // Either side of every join between pieces, where a gap would be.
            for (int i = 1; i < pieces.Count; i++)
            {
                // Takes a piece's left edge as its join with the one before, which relies on the
                // pieces being listed from left to right.
                float join = pieces[i].mesh!.min.X;
                xs.Add(join - 0.001f); xs.Add(join); xs.Add(join + 0.001f);
            }
            foreach (float x in xs)
            {
                float top = TrackPainter.HeightAt(surface, x);
                // Samples lie closer together near the surface, where the layers of grass and soil
                // would meet the earth, and then every 1.7 down to the bottom. With the surface at
                // 0 and the bottom at -12 the loop adds 2, 3.7, 5.4, 7.1, 8.8 and 10.5; the next,
                // 12.2, would be below the earth.
                var depths = new List<float> { 0.005f, 0.3f, 1f };
                for (float d = 2f; top - d > bottom; d += 1.7f) depths.Add(d);
                foreach (float d in depths)
                    Assert.True(CoveredSolid(pieces, new Vector2(x, top - d)), $"level {level}: nothing solid at x {x}, {d} under the surface");
            }
        }

        [Theory]
        [InlineData(1)]
        [InlineData(16)]
        public void NothingOfTheGroundIsPaintedInTheSkyAboveTheGrass(int level)
        {
            using var host = new TestHost();
            var pieces = Paint(host, level, out var surface);
            // The grass's lip stands 2 cm over the surface, and its soft edge half a feather more (more on a slope).
            float reach = 0.02f + MeshBuilder.Feather * 2.5f;
            foreach (var piece in pieces)
            {
                var v = piece.mesh!.vertices; var c = piece.mesh.colors;
                for (int i = 0; i < v.Length; i++)
                {
                    // The outer rim of a soft edge is fully transparent and may stand higher, as
                    // nothing is seen at the vertex itself.
                    if (c[i].a <= 0f) continue;
                    // The surface is read at the vertex's own x, so hills and pits are each judged
                    // against the track right there.
                    float top = TrackPainter.HeightAt(surface, v[i].X);
                    Assert.True(v[i].Y <= top + reach, $"level {level}: a painted vertex at {v[i]} is {v[i].Y - top} over the surface");
                }
            }
            // Neighbours share the points they meet at, so no seam is left between them.
            for (int i = 1; i < pieces.Count; i++)
                Assert.Equal(pieces[i - 1].mesh!.max.X, pieces[i].mesh!.min.X);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void AHillRangeIsExactlyItsWidthAcrossAndItsEndsMeetAtOneHeight(bool far)
        {
            const float width = 30f, height = 4f, skirt = 3f;
            var mesh = ArtKit.HillRange(Palette.Kelmora, far, width, height, skirt);
            // The range repeats by its drawn width: a wider soft edge would make the copies jump when it wraps.
            Assert.Equal(-width * 0.5f, mesh.min.X, 5);
            Assert.Equal(width * 0.5f, mesh.max.X, 5);
            Assert.Equal(-skirt, mesh.min.Y, 5);
            // Height of the highest opaque vertex at this x, leaving out the soft edge above the
            // ridge. It gives float.MinValue when no such vertex exists, so the check at the
            // middle also demands a vertex there.
            float Top(float x)
            {
                float best = float.MinValue;
                var v = mesh.vertices; var c = mesh.colors;
                for (int i = 0; i < v.Length; i++)
                    if (c[i].a >= 1f && MathF.Abs(v[i].X - x) < 1e-4f) best = MathF.Max(best, v[i].Y);
                return best;
            }
            // Within a millimetre or so: the waves are whole across the width, up to the rounding of their sines.
            Assert.Equal(Top(-width * 0.5f), Top(width * 0.5f), 2);
            Assert.True(Top(0f) > 0f);
        }

        [Theory]
        [InlineData(1, new[] { "Tree", "Cloud" })]
        [InlineData(16, new[] { "House", "Tower", "Cloud" })]
        public void RoadsideThingsOfOneKindShareOneSpriteInManySizes(int level, string[] kinds)
        {
            PlatformServices.Reset();
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Install();
                host.LoadScene(ThemedLevels.SceneName(level));
                host.Frames(2);
                var renderers = new List<SpriteRenderer>();
                // Mesh renderers and sprite renderers without a sprite are left out, so the sprite
                // can be read below without a null check.
                foreach (var r in RenderWorld.Renderers) if (r is SpriteRenderer { sprite: not null } sr) renderers.Add(sr);
                foreach (var kind in kinds)
                {
                    var ofKind = renderers.Where(r => r.name == kind).ToList();
                    // At least three are needed, or the check for more than two sizes could not be
                    // met.
                    Assert.True(ofKind.Count > 2, kind + ": only " + ofKind.Count);
                    // A house or a tree comes in two looks at most; every size of a look is one sprite, so one texture.
                    int looks = ofKind.Select(r => r.sprite!.Id).Distinct().Count();
                    Assert.InRange(looks, 1, 2);
                    // Scales are rounded to three decimals so that float noise does not pass for a
                    // different size.
                    int sizes = ofKind.Select(r => MathF.Round(r.transform.lossyScale.Y, 3)).Distinct().Count();
                    Assert.True(sizes > 2, kind + " comes in " + sizes + " sizes");
                }
            }
            finally
            {
                PlatformServices.Reset();
            }
        }
    }
}
