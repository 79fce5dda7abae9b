/*
 * Checks the renderer list that RenderWorld keeps: its sort order, how it follows changes, and
 * which renderers a camera collects from it. Make and LongTrack build the scenes, Order turns the
 * draw list into a string of names, and SeenByWalkingEverything gives the plain, slow answer that
 * the faster CollectVisible must match. The culling tests also read LookedAtLastCollect, to prove
 * that distant renderers are skipped and not merely rejected one by one.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Rendering
{
    public class RenderWorldTests
    {
        static readonly Sprite Square = Sprite.Rect("square", 1f, 1f, Color.white);

        /// <summary>
        /// The sprite is 1 by 1 about its centre, so a renderer at x covers x - 0.5 to x + 0.5.
        /// </summary>
        static SpriteRenderer Make(string name, string layer, int order, float z = 0f, float x = 0f)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 0f, z);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Square;
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            return r;
        }

        static string Order() => string.Join(" ", RenderWorld.Renderers.ToArray().Select(r => r.name));

        [Fact]
        public void DrawListIsOrderedByLayerThenOrderThenDepthThenCreation()
        {
            using var host = new TestHost();
            SortingLayers.Define("Background", "Default", "Foreground");
            Make("front", "Foreground", -5);
            Make("sky", "Background", 10);
            Make("near", "Default", 1, z: 0f);
            Make("far", "Default", 1, z: 2f);
            Make("low", "Default", 0);
            Make("twin", "Default", 0);

            // The layer outweighs the order, so sky comes first despite its 10 and front last
            // despite its -5. Within Default, low and twin tie and keep their order of creation,
            // and far precedes near because a greater z is drawn earlier.
            Assert.Equal("sky low twin far near front", Order());
        }

        [Fact]
        public void DrawListFollowsChangedKeysAndDisabledRenderers()
        {
            using var host = new TestHost();
            SortingLayers.Define("Background", "Default", "Foreground");
            var a = Make("a", "Default", 0);
            var b = Make("b", "Default", 1);
            var c = Make("c", "Default", 2);
            Assert.Equal("a b c", Order());

            a.sortingOrder = 3;
            Assert.Equal("b c a", Order());

            c.transform.position = new Vector3(0f, 0f, 5f);
            // b and c now tie at order 2, so depth decides: c at z = 5 lies behind b and is drawn
            // first.
            b.sortingOrder = 2;
            Assert.Equal("c b a", Order());

            b.sortingLayerName = "Background";
            c.enabled = false;
            Assert.Equal("b a", Order());

            c.enabled = true;
            // Reversing the layers touches no renderer, yet the list must be sorted anew: Default
            // now precedes Background, which puts c (2) and a (3) before b.
            SortingLayers.Define("Foreground", "Default", "Background");
            Assert.Equal("c a b", Order());
        }

        [Fact]
        public void CollectVisibleKeepsOnlyWhatTheCameraSees()
        {
            using var host = new TestHost();
            var cam = new GameObject("cam").AddComponent<Camera>();
            var inside = Make("inside", "Default", 0, x: 2f);
            // The centre at 9.289 is beyond the view's edge at 8.889, but the sprite's left side
            // at 8.789 is still inside. Culling must go by bounds, not by position.
            var edge = Make("edge", "Default", 0, x: 5f * 16f / 9f + 0.4f);
            var outside = Make("outside", "Default", 0, x: 20f);
            var empty = Make("empty", "Default", 0);
            empty.sprite = null;

            var seen = new List<Renderer>();
            RenderWorld.CollectVisible(cam, seen);

            Assert.Equal(new[] { "inside", "edge" }, seen.Select(r => r.name));
            Assert.True(inside.isVisible);
            Assert.True(edge.isVisible);
            Assert.False(outside.isVisible);
        }

        // A dust puff from a pool goes on and off all ride long; headless, nothing draws to sweep the list.
        [Fact]
        public void RendererShownAndHiddenOverAndOverWhileNothingDrawsCostsNoMemory()
        {
            using var host = new TestHost();
            var puff = Make("puff", "Default", 0);
            var other = Make("other", "Default", 1);
            // Warm-up: one-time costs, such as compiling the methods and growing the lists, are
            // paid here so that they do not count in the measurement.
            for (int i = 0; i < 200; i++) { puff.enabled = false; puff.enabled = true; }

            long before = System.GC.GetAllocatedBytesForCurrentThread();
            // If each toggle left an entry behind, the list would have to grow during these 10,000
            // rounds and the byte count would rise above zero.
            for (int i = 0; i < 10_000; i++) { puff.enabled = false; puff.enabled = true; }
            long bytes = System.GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, bytes);
            // Reading the list at last must give each renderer once, with puff still ahead of
            // other by its order.
            Assert.Equal("puff other", Order());
        }

        /// <summary>Sprites every metre from x = 40 to 4,040, and one at the origin.</summary>
        static Camera LongTrack(out List<SpriteRenderer> far)
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            Make("home", "Default", 0);
            far = new List<SpriteRenderer>();
            // Order and depth cycle by 3 and 5, so neighbours on the track are scattered through
            // the draw list. A collector that gathers by place must therefore sort its finds
            // again.
            for (int i = 0; i < 4000; i++) far.Add(Make("far" + i, "Default", i % 3, z: i % 5, x: 40f + i));
            return cam;
        }

        /// <summary>What a walk over the whole draw list would keep: the renderers the view overlaps, back to front.</summary>
        static string[] SeenByWalkingEverything(Camera cam) =>
            RenderWorld.Renderers.ToArray().Where(r => r.HasContent && r.bounds.Overlaps2D(cam.visibleBounds)).Select(r => r.name).ToArray();

        [Fact]
        public void FarRenderersAreNotLookedAtButAreDrawnInOrderOnceTheCameraReachesThem()
        {
            using var host = new TestHost();
            var cam = LongTrack(out _);
            var seen = new List<Renderer>();

            RenderWorld.CollectVisible(cam, seen);
            Assert.Equal(new[] { "home" }, seen.Select(r => r.name));
            // The scene holds 4,001 renderers, so a bound of 50 rules out a walk over them all.
            Assert.True(RenderWorld.LookedAtLastCollect < 50, RenderWorld.LookedAtLastCollect + " renderers looked at for one in view");

            cam.transform.position = new Vector3(2000f, 0f, -10f);
            // The same list is passed again without clearing; the comparison below holds only if
            // CollectVisible drops the earlier find, home.
            RenderWorld.CollectVisible(cam, seen);
            Assert.Equal(SeenByWalkingEverything(cam), seen.Select(r => r.name).ToArray());
            // The view now spans about x = 1991.1 to 2008.9, which the sprites centred from 1991
            // to 2009 overlap: 19 of them. The range also guards against both sides of the
            // comparison being empty.
            Assert.InRange(seen.Count, 15, 25);
            Assert.True(RenderWorld.LookedAtLastCollect < 100, RenderWorld.LookedAtLastCollect + " renderers looked at for about twenty in view");
        }

        [Theory]
        [InlineData("moved")]
        [InlineData("parent moved")]
        [InlineData("wider sprite")]
        [InlineData("wider tiles")]
        [InlineData("flipped")]
        [InlineData("enabled")]
        [InlineData("shown")]
        public void ARendererBroughtIntoViewIsDrawnAtOnce(string how)
        {
            using var host = new TestHost();
            var cam = LongTrack(out var far);
            var seen = new List<Renderer>();
            // Collects once before the subject exists, so the subject is added to a world that has
            // already been searched.
            RenderWorld.CollectVisible(cam, seen);

            // Out of view (the view reaches x = 8.9) and past the first 16 m, each until its change brings it in.
            var r = Make("subject", "Default", 0, x: 30f);
            var holder = new GameObject("holder");
            // Sets the starting state for each case. The "moved" case needs nothing here, since x
            // = 30 is already out of view.
            switch (how)
            {
                // Passing true keeps the world position at x = 30 under a holder at the origin, so
                // moving the holder by -29 brings the subject to x = 1.
                case "parent moved": r.transform.SetParent(holder.transform, true); break;
                case "wider sprite": r.transform.position = new Vector3(20f, 0f, 0f); break;
                case "wider tiles": r.transform.position = new Vector3(20f, 0f, 0f); r.drawMode = SpriteDrawMode.Tiled; r.size = Vector2.One; break;
                // With its pivot on the left edge the sprite covers x from 20 to 32; flipped about
                // that pivot it covers 8 to 20 and reaches into view.
                case "flipped": r.sprite = Sprite.Rect("wide", 12f, 1f, Color.white, pivot: new Vector2(0f, 0.5f)); r.transform.position = new Vector3(20f, 0f, 0f); break;
                // Already at the origin, so being disabled is all that hides it, as being inactive
                // is in the next case.
                case "enabled": r.transform.position = Vector3.Zero; r.enabled = false; break;
                case "shown": r.transform.position = Vector3.Zero; r.gameObject.SetActive(false); break;
            }
            // This pass comes before the change on purpose: anything remembered about the
            // subject's old bounds or state is now out of date once the change is made.
            RenderWorld.CollectVisible(cam, seen);
            Assert.DoesNotContain(r, seen);

            switch (how)
            {
                case "moved": r.transform.position = new Vector3(1f, 0f, 0f); break;
                case "parent moved": holder.transform.position = new Vector3(-29f, 0f, 0f); break;
                // At x = 20 a width of 24 reaches from 8 to 32, just inside the edge at 8.9,
                // though the object has not moved. The tiled case gets there in the same way
                // through its size.
                case "wider sprite": r.sprite = Sprite.Rect("long", 24f, 1f, Color.white); break;
                case "wider tiles": r.size = new Vector2(24f, 1f); break;
                case "flipped": r.flipX = true; break;
                case "enabled": r.enabled = true; break;
                case "shown": r.gameObject.SetActive(true); break;
            }
            RenderWorld.CollectVisible(cam, seen);
            Assert.Contains(r, seen);
            Assert.Equal(SeenByWalkingEverything(cam), seen.Select(x => x.name).ToArray());
        }
    }
}
