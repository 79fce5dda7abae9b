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
        static readonly Vector2[] Square = { new(0f, 0f), new(0f, 1f), new(2f, 1f), new(2f, 0f) };
        static readonly Color[] White4 = { Color.white, Color.white, Color.white, Color.white };

        public static TheoryData<string, Color[], int[]> Broken => new()
        {
            { "a colour missing", new[] { Color.white, Color.white, Color.white }, new[] { 0, 1, 2 } },
            { "a corner past the last vertex", White4, new[] { 0, 1, 4 } },
            { "a negative corner", White4, new[] { 0, -1, 2 } },
            { "a triangle short of a corner", White4, new[] { 0, 1, 2, 0, 2 } },
        };

        [Theory]
        [MemberData(nameof(Broken))]
        public void AMeshThatWouldDrawOutsideItsVerticesIsRefused(string what, Color[] colors, int[] triangles)
        {
            Assert.Throws<ArgumentException>(() => new ColorMesh(what, Square, colors, triangles));
        }

        [Fact]
        public void AMeshKeepsItsOwnCopyOfWhatItWasMadeFrom()
        {
            var points = (Vector2[])Square.Clone();
            var mesh = new ColorMesh("m", points, White4, new[] { 0, 1, 2, 0, 2, 3 });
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
            var near = Place("near", new Vector3(1f, 0f, 0f), 1f);
            // Its origin is out of view, but its mesh, scaled up, reaches back into it.
            var reaching = Place("reaching", new Vector3(-20f, 0f, 0f), 8f);
            var far = Place("far", new Vector3(30f, 0f, 0f), 1f);
            var empty = Place("empty", Vector3.Zero, 1f);
            empty.mesh = null;

            Assert.Equal(new Vector3(1f, 0f, 0f), near.bounds.min);
            Assert.Equal(new Vector3(-4f, 8f, 0f), reaching.bounds.max);
            var seen = new List<Renderer>();
            RenderWorld.CollectVisible(cam, seen);
            Assert.Equal(new[] { "near", "reaching" }, seen.Select(r => r.name).OrderBy(n => n));
            Assert.False(far.isVisible);
        }
    }
}
