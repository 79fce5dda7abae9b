/*
 * Checks that ColorMesh refuses inconsistent input, works out whether it is opaque and keeps its
 * own copy of its points, and that a MeshRenderer places and culls such a mesh properly. The
 * static arrays describe one valid rectangle; the two data tables combine them with altered parts
 * to feed the theories. Only the renderer test needs a TestHost, because the others work on the
 * mesh alone.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Rendering
{
    public class ColorMeshTests
    {
        /// <summary>
        /// Four corners of a rectangle 2 wide and 1 high, running from the origin up, across and
        /// down. The bounds expected further on, such as a max of (2, 1), follow from these.
        /// </summary>
        static readonly Vector2[] Square = { new(0f, 0f), new(0f, 1f), new(2f, 1f), new(2f, 0f) };
        static readonly Color[] White4 = { Color.white, Color.white, Color.white, Color.white };

        /// <summary>
        /// Both triangles share the diagonal from vertex 0 to vertex 2 and together fill the
        /// rectangle.
        /// </summary>
        static readonly int[] TwoTriangles = { 0, 1, 2, 0, 2, 3 };
        /// <summary>
        /// One place on the picture for each vertex of Square. The lower left vertex takes (0, 1)
        /// and the one above it (0, 0), so the second coordinate grows downwards.
        /// </summary>
        static readonly Vector2[] Corners4 = { new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f) };
        static readonly Sprite Dot = Sprite.Circle("dot", 0.5f, Color.white);

        /// <summary>
        /// Each row breaks a single rule and keeps the rest valid, so a refusal can be traced to
        /// that rule. Square has four vertices: valid corners are 0 to 3, four colours are needed,
        /// and places on a picture must number four with a picture and none without.
        /// </summary>
        public static TheoryData<string, Color[], int[], Vector2[], Sprite?> Broken => new()
        {
            { "a colour missing", new[] { Color.white, Color.white, Color.white }, new[] { 0, 1, 2 }, Array.Empty<Vector2>(), null },
            { "a corner past the last vertex", White4, new[] { 0, 1, 4 }, Array.Empty<Vector2>(), null },
            { "a negative corner", White4, new[] { 0, -1, 2 }, Array.Empty<Vector2>(), null },
            { "a triangle short of a corner", White4, new[] { 0, 1, 2, 0, 2 }, Array.Empty<Vector2>(), null },
            { "a picture without places on it", White4, TwoTriangles, Array.Empty<Vector2>(), Dot },
            { "a place on the picture missing", White4, TwoTriangles, Corners4[..3], Dot },
            { "places on a picture it does not have", White4, TwoTriangles, Corners4, null },
        };

        [Theory]
        [MemberData(nameof(Broken))]
        public void AMeshThatWouldDrawOutsideItsVerticesIsRefused(string what, Color[] colors, int[] triangles, Vector2[] uvs, Sprite? picture)
        {
            Assert.Throws<ArgumentException>(() => new ColorMesh(what, Square, colors, triangles, uvs, picture, 1f));
        }

        public static TheoryData<string, Color[], Sprite?, bool> Cover => new()
        {
            { "solid corners", White4, null, true },
            { "one corner a shade see-through", new[] { Color.white, Color.white, new Color(1f, 1f, 1f, 0.99f), Color.white }, null, false },
            { "a clear edge", new[] { Color.white, Color.white, Color.white, Color.white.WithAlpha(0f) }, null, false },
            { "solid corners tinting a picture", White4, Dot, false },
        };

        // An opaque mesh is drawn without blending, so a see-through corner taken for opaque would paint over what is behind it.
        [Theory]
        [MemberData(nameof(Cover))]
        public void AMeshIsOpaqueOnlyWhenEveryCornerIsSolidAndNoPictureShowsThrough(string what, Color[] colors, Sprite? picture, bool opaque)
        {
            // The places must match the presence of a picture, or the constructor would throw
            // before opacity could be checked.
            var mesh = new ColorMesh(what, Square, colors, TwoTriangles, picture != null ? Corners4 : Array.Empty<Vector2>(), picture, 1f);
            Assert.Equal(opaque, mesh.opaque);
        }

        [Fact]
        public void AMeshKeepsItsOwnCopyOfWhatItWasMadeFrom()
        {
            var points = (Vector2[])Square.Clone();
            var mesh = new ColorMesh("m", points, White4, new[] { 0, 1, 2, 0, 2, 3 });
            // Changes the caller's array after construction. A mesh that shared it would now give
            // (50, 50) for vertex 2.
            points[2] = new Vector2(50f, 50f);
            Assert.Equal(new Vector2(2f, 1f), mesh.max);
            Assert.Equal(new Vector2(2f, 1f), mesh.vertices[2]);
            Assert.Equal(2, mesh.triangleCount);
        }

        [Fact]
        public void AMeshRendererIsSeenWhereItsObjectPutsItsMeshAndNotElsewhere()
        {
            using var host = new TestHost();
            var cam = new GameObject("cam").AddComponent<Camera>();
            var mesh = new ColorMesh("m", Square, White4, new[] { 0, 1, 2, 0, 2, 3 });
            MeshRenderer Place(string name, Vector3 at, float scale)
            {
                var go = new GameObject(name);
                go.transform.position = at;
                go.transform.localScale = new Vector3(scale, scale, 1f);
                var r = go.AddComponent<MeshRenderer>();
                r.mesh = mesh;
                return r;
            }
            // Spans x from 1 to 3, inside a view that reaches about 8.9 either side of the origin.
            var near = Place("near", new Vector3(1f, 0f, 0f), 1f);
            // Its origin is out of view, but its mesh, scaled up, reaches back into it.
            var reaching = Place("reaching", new Vector3(-20f, 0f, 0f), 8f);
            // Spans x from 30 to 32, wholly past the right edge of the view.
            var far = Place("far", new Vector3(30f, 0f, 0f), 1f);
            var empty = Place("empty", Vector3.Zero, 1f);
            // The object stands in the middle of the view, so only the lack of a mesh can keep it
            // out of the result.
            empty.mesh = null;

            Assert.Equal(new Vector3(1f, 0f, 0f), near.bounds.min);
            // Scaled by 8, the mesh runs from x = -20 to -20 + 2 × 8 = -4 and is 8 high, so its
            // right part lies in view.
            Assert.Equal(new Vector3(-4f, 8f, 0f), reaching.bounds.max);
            var seen = new List<Renderer>();
            RenderWorld.CollectVisible(cam, seen);
            // Names are sorted first, because this test is about which renderers are kept and not
            // about their draw order.
            Assert.Equal(new[] { "near", "reaching" }, seen.Select(r => r.name).OrderBy(n => n));
            Assert.False(far.isVisible);
        }
    }
}
