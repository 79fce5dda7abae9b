/*
 * Checks how background strips, layers and a trailing object move when the camera or a leader
 * moves. Each test builds its objects in a TestHost, runs one frame at the starting positions,
 * then sets the camera by hand and runs a frame per step before reading positions; the trailing
 * test runs just that one frame. Expected values are worked out from a strip width of 10 and a
 * frame time of 0.02, so changing either means working them out again.
 */
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Parallax;
using Xunit;
using ParallaxStripFollower = TorvikRide.Game.Parallax.Parallax;

namespace TorvikRide.Game.Tests.Parallax
{
    public class ParallaxTests
    {
        const float Width = 10f;

        /// <summary>A strip drawn as a sprite or as a mesh: both wrap by the width they are drawn at.</summary>
        static GameObject Strip(string name, float x, bool mesh = false)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 3f, 0f);
            if (mesh)
            {
                // The corners go round from bottom left by way of the top, and the two triangles
                // below share the diagonal from corner 0 to corner 2. The mesh is as wide as the
                // sprite, so both kinds must give the same results.
                var corners = new[] { new Vector2(-Width * 0.5f, -1f), new Vector2(-Width * 0.5f, 1f), new Vector2(Width * 0.5f, 1f), new Vector2(Width * 0.5f, -1f) };
                go.AddComponent<MeshRenderer>().mesh = new ColorMesh("strip", corners, new[] { Color.white, Color.white, Color.white, Color.white }, new[] { 0, 1, 2, 0, 2, 3 });
            }
            else go.AddComponent<SpriteRenderer>().sprite = Sprite.Rect("strip", Width, 2f, Color.white);
            return go;
        }

        /// <summary>
        /// The tag lets components that are given no camera find this one as the main camera.
        /// </summary>
        static GameObject MainCamera()
        {
            var go = new GameObject("Camera") { tag = "MainCamera" };
            go.AddComponent<Camera>();
            return go;
        }

        /// <summary>
        /// The wrap shows one step late. At effect 0.5 and camera 22 the strip is at 0 + 11; the
        /// remaining 11 is more than the width of 10, so the anchor moves to 10, and camera 24
        /// gives 10 + 12 = 22. Going back works the same way: at camera -3 the strip is still at
        /// its anchor of 20.
        /// </summary>
        [Theory]
        // effect, camera x for each step, the strip's x after each step
        // Fixed in the world: the anchor moves one width once the camera is more than a width past it.
        [InlineData(0f, new[] { 5f, 10.5f, 12f, 21f, -3f }, new[] { 0f, 0f, 10f, 10f, 20f })]
        // With the camera: it keeps its offset whatever the wrap (the anchor's own frame never moves).
        [InlineData(1f, new[] { 5f, 50f, -40f }, new[] { 5f, 50f, -40f })]
        // Half way: the strip trails by half and is carried on by a width as the camera leaves it.
        [InlineData(0.5f, new[] { 10f, 22f, 24f }, new[] { 5f, 11f, 22f })]
        // A camera that jumps many widths moves the anchor one width a step.
        [InlineData(0f, new[] { 55f, 55f, 55f }, new[] { 0f, 10f, 20f })]
        public void StripFollowersTrailTheCameraAndJumpOneWidthAtATime(float effect, float[] cameraX, float[] stripX)
        {
            // Both follower components and both kinds of strip share one table of expected values,
            // so all four pairings must behave alike. Each pairing gets a new host, which keeps a
            // moved anchor from reaching the next.
            foreach (bool perFrame in new[] { false, true })
            foreach (bool mesh in new[] { false, true })
            {
                using var host = new TestHost { FrameTime = 0.02f };
                GameObject cam = null!, strip = null!;
                host.Build(() =>
                {
                    cam = MainCamera();
                    strip = Strip("Strip", 0f, mesh);
                    if (perFrame) strip.AddComponent<ParallaxEffect>().parallaxSpeed = effect;
                    else
                    {
                        var p = strip.AddComponent<ParallaxStripFollower>();
                        p.cam = cam;
                        p.parallaxEffect = effect;
                    }
                });
                // Lets the follower start with camera and strip at 0, so that the first camera
                // position counts as a move.
                host.Frame();
                for (int i = 0; i < cameraX.Length; i++)
                {
                    cam.transform.position = new Vector3(cameraX[i], 0f, -10f);
                    host.Frame();
                    // One frame must make exactly one step, as the table has one strip position
                    // for each camera position. Height is checked too, because only x may follow.
                    Assert.Equal(stripX[i], strip.transform.position.X, 3);
                    Assert.Equal(3f, strip.transform.position.Y, 5);
                }
            }
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AWrappingBackgroundKeepsItsPatternInStepAcrossTheWrap(bool mesh)
        {
            using var host = new TestHost { FrameTime = 0.02f };
            GameObject cam = null!, back = null!;
            ParallaxBackgroundCM cm = null!;
            host.Build(() =>
            {
                cam = MainCamera();
                back = Strip("Back", 0f, mesh);
                cm = back.AddComponent<ParallaxBackgroundCM>();
                cm.parallaxEffectMultiplier = new Vector2(0.5f, 0f);
                cm.infiniteHorizontal = true;
            });
            host.Frame();
            // The width is taken from the drawn strip, and the sums below rely on its being 10.
            Assert.Equal(Width, cm.textureUnitSizeX, 4);
            bool wrapped = false;
            // A wrap is certain within this range: without one the strip lags by half of x, which
            // reaches the width at camera 20.
            for (float x = 0.7f; x <= 60f; x += 0.7f)
            {
                float before = back.transform.position.X;
                cam.transform.position = new Vector3(x, 0f, 0f);
                host.Frame();
                float at = back.transform.position.X;
                // Half the camera's movement, then whole widths only: the repeating picture never jumps.
                float expected = x * 0.5f;
                // Brings the difference into 0 up to the width, also when it is negative. A tiny
                // negative error such as -0.0001 becomes 9.9999, so the check accepts a rest close
                // to either end.
                float rest = ((at - expected) % Width + Width) % Width;
                Assert.True(rest < 1e-3f || Width - rest < 1e-3f, $"at camera {x} the background is off its pattern by {rest}");
                Assert.True(System.MathF.Abs(x - at) < Width, $"the background fell behind the camera: {at} for {x}");
                // A plain step moves the strip by only 0.35, so a move of more than 1 must include
                // a wrap.
                if (at - before > 1f) wrapped = true;
            }
            Assert.True(wrapped, "the background never wrapped");
        }

        [Fact]
        public void LayersMoveByTheirShareOfTheCamerasSidewaysMovementOnly()
        {
            using var host = new TestHost { FrameTime = 0.02f };
            GameObject cam = null!, root = null!;
            var deltas = new List<float>();
            host.Build(() =>
            {
                cam = MainCamera();
                // Records each reported movement, so the test can tell no report from a report of
                // zero.
                cam.AddComponent<ParallaxCamera>().onCameraTranslate += d => deltas.Add(d);
                root = new GameObject("Backdrop");
                var plain = new GameObject("Plain");
                plain.transform.SetParent(root.transform, false);
                foreach (float f in new[] { 1f, 0.5f })
                {
                    var layer = new GameObject("L");
                    layer.transform.SetParent(root.transform, false);
                    layer.AddComponent<ParallaxLayer>().parallaxFactor = f;
                }
                // Added after the children are in place, so that its layers are there to be
                // collected.
                root.AddComponent<ParallaxBackground>();
            });
            host.Frame();
            var back = root.GetComponent<ParallaxBackground>()!;
            // A child without a layer keeps its name but still counts.
            Assert.Equal(new[] { "Plain", "Layer-1", "Layer-2" }, new[] { root.transform.GetChild(0).name, root.transform.GetChild(1).name, root.transform.GetChild(2).name });
            Assert.Equal(2, back.parallaxLayers.Count);

            // A move straight up must not be reported at all.
            cam.transform.position = new Vector3(0f, 4f, 0f);
            host.Frame();
            Assert.Empty(deltas);

            cam.transform.position = new Vector3(6f, 4f, 0f);
            host.Frame();
            // The reported value is the old x minus the new one, 0 - 6. Layers move against it by
            // their factor: 6 at factor 1, 3 at factor 0.5, and the child without a layer stays
            // put.
            Assert.Equal(new[] { -6f }, deltas);
            Assert.Equal(6f, root.transform.GetChild(1).localPosition.X, 4);   // fixed on screen
            Assert.Equal(3f, root.transform.GetChild(2).localPosition.X, 4);
            Assert.Equal(0f, root.transform.GetChild(0).localPosition.X, 4);
        }

        [Fact]
        public void ATrailingObjectClosesTwoTimesTheStepOfTheGapEachStep()
        {
            using var host = new TestHost { FrameTime = 0.02f };
            GameObject leader = null!, follower = null!;
            host.Build(() =>
            {
                leader = new GameObject("Leader");
                leader.transform.position = new Vector3(10f, 5f, 0f);
                follower = new GameObject("Follower");
                follower.AddComponent<TrackPlayer>().player = leader;
            });
            host.Frame();
            // The follower starts at 0, 0 and covers 2 * 0.02 = 0.04 of the gap in one frame: 10 *
            // 0.04 = 0.4 across and 5 * 0.04 = 0.2 up.
            Assert.Equal(0.4f, follower.transform.position.X, 4);
            Assert.Equal(0.2f, follower.transform.position.Y, 4);
        }
    }
}
