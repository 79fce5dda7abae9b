/*
 * Checks the track's effects: the sprite burst, the breakable crate, the shade zone, the
 * self-hiding object and the dust puff. Each test builds its pieces in a TestHost of its own,
 * advances time by frames or seconds and reads the state in between. Where an effect needs a
 * touch, a stand-alone bubble is moved in and out by setting its position, with no vehicle
 * involved.
 */
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Track;
using Xunit;

namespace TorvikRide.Game.Tests.Track
{
    public class TrackEffectTests
    {
        /// <summary>A bubble the triggers know the vehicle by, parked far away until a test moves it.</summary>
        static GameObject Bubble()
        {
            var go = new GameObject("Player Bubble") { tag = "Player Bubble" };
            // x = -50 is outside the crate at 0 and the shade zone, so nothing is touched until a
            // test moves the bubble.
            go.transform.position = new Vector3(-50f, 0f, 0f);
            var body = go.AddComponent<Rigidbody2D>();
            // Without this the bubble would fall away from the height a test puts it at.
            body.gravityScale = 0f;
            // A resting body would fall asleep and miss the teleports in and out.
            body.sleepingAllowed = false;
            go.AddComponent<CircleCollider2D>().isTrigger = true;
            return go;
        }

        static readonly Prefab Fragment = new("Fragment", () =>
        {
            var go = new GameObject("Fragment");
            go.AddComponent<SpriteRenderer>();
            // The pieces need a body to fly apart and a renderer to carry their part of the
            // sprite.
            go.AddComponent<Rigidbody2D>();
            return go;
        });

        [Theory]
        // grid, pieces
        [InlineData(5, 5, 25)]
        [InlineData(2, 3, 6)]
        [InlineData(0, 5, 0)]
        public void ASpriteBurstHidesTheSpriteAndThrowsOutOnePiecePerCell(int x, int y, int pieces)
        {
            using var host = new TestHost();
            RandomSpriteFracturer burst = null!;
            host.Build(() =>
            {
                var go = new GameObject("Burst");
                go.transform.position = new Vector3(3f, 4f, 0f);
                go.AddComponent<SpriteRenderer>().sprite = Sprite.Rect("banner", 2f, 3f, Color.white);
                burst = go.AddComponent<RandomSpriteFracturer>();
                burst.fractureGridX = x;
                burst.fractureGridY = y;
                burst.fragmentPrefab = Fragment;
            });
            host.Frame();

            // The sprite is hidden even when the grid has no cells and no piece is made.
            Assert.False(burst.parentSpriteRenderer!.enabled);
            Assert.Equal(pieces, burst.transform.childCount);
            // An empty grid has no child to fetch, and the sizes below would divide by zero.
            if (pieces == 0) return;
            var piece = burst.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite!;
            // The 2 by 3 banner is split evenly: a 5 by 5 grid gives pieces of 0.4 by 0.6, a 2 by
            // 3 grid pieces of 1 by 1.
            Assert.Equal(2f / x, piece.width, 4);
            Assert.Equal(3f / y, piece.height, 4);
            host.Seconds(0.5f);
            // Thrown apart from the one point they all started at.
            Assert.NotEqual(burst.transform.GetChild(0).position, burst.transform.GetChild(pieces - 1).position);
        }

        [Fact]
        public void ABreakableCrateShattersAndIsGoneWhenTouched()
        {
            using var host = new TestHost();
            GameObject bubble = null!;
            Game.fractureonImpact crate = null!;
            host.Build(() =>
            {
                bubble = Bubble();
                crate = TrackPieces.BreakableCrate(0f, 0f);
            });
            host.Frame();
            // Fetched before the touch because the crate is dead afterwards, while its fracturer
            // lives on to carry the pieces.
            var shatter = crate.Fracturer!;

            bubble.transform.position = new Vector3(0f, 0.6f, 0f);
            host.Frames(3);

            Assert.False(crate.IsAlive());
            Assert.False(shatter.GetComponent<SpriteRenderer>()!.enabled);
            Assert.NotEmpty(shatter.pieces);
            Assert.True(shatter.GetComponent<ShatterDestroyer>()!.enabled);
            host.Seconds(2.5f);
            // The list still holds the pieces after their destruction, so each one can be asked
            // whether it is alive.
            Assert.All(shatter.pieces, p => Assert.False(p.IsAlive()));
        }

        [Fact]
        public void TheShadeFadesInInsideItsZoneAndTheLastFadeStartedWins()
        {
            using var host = new TestHost();
            GameObject bubble = null!;
            LocalPostProcessingTrigger zone = null!;
            host.Build(() =>
            {
                bubble = Bubble();
                zone = TrackPieces.ShadeZone(0f, 10f, 0f);
            });
            var volume = zone.postProcessingVolume!;
            host.Frame();

            bubble.transform.position = new Vector3(5f, 0f, 0f);
            // 1.1 s is enough for a whole fade, in or out.
            host.Seconds(1.1f);
            Assert.Equal(1f, volume.weight, 3);

            // Out and straight back in: the fade in, started last, ends last.
            bubble.transform.position = new Vector3(-50f, 0f, 0f);
            host.Seconds(0.3f);
            bubble.transform.position = new Vector3(5f, 0f, 0f);
            // The fade out began about 0.3 s before the return, so it is over some 0.8 s after it.
            // Waiting 1.2 s outlasts both fades, and a weight of 1 shows that the older one didn't
            // have the last word.
            host.Seconds(1.2f);
            Assert.Equal(1f, volume.weight, 3);

            bubble.transform.position = new Vector3(-50f, 0f, 0f);
            host.Seconds(1.1f);
            Assert.Equal(0f, volume.weight, 3);
        }

        [Fact]
        public void AnAutoDisabledObjectHidesItselfAfterEachShowing()
        {
            using var host = new TestHost();
            var go = new GameObject("Puff");
            go.AddComponent<AutoDisable>();
            // The two waits bracket the moment of hiding: still shown at 0.4 s, hidden by 0.6 s.
            host.Seconds(0.4f);
            Assert.True(go.activeSelf);
            host.Seconds(0.2f);
            Assert.False(go.activeSelf);

            // Showing it again must start a new countdown; one that ran just once would leave it
            // visible.
            go.SetActive(true);
            host.Seconds(0.6f);
            Assert.False(go.activeSelf);
            Assert.True(go.IsAlive());
        }
    
        /// <summary>
        /// The bike kicks up a pooled dust puff every few frames: each showing swells it from small to full over
        /// 0.45 s and hides it after half a second, without making anything once the pool has been used.
        /// </summary>
        [Fact]
        public void ADustPuffSwellsAndHidesAtEachShowingWithoutAllocating()
        {
            using var host = new TestHost();
            var puff = EngineObject.Instantiate(TorvikRide.Content.Prefabs.DustPuff.Prefab);
            host.Frame();
            // Hidden first, so that the SetActive(true) in the loop is a real change from hidden
            // to shown on the first round too.
            puff.SetActive(false);
            for (int showing = 0; showing < 3; showing++)
            {
                long before = System.GC.GetAllocatedBytesForCurrentThread();
                puff.SetActive(true);
                // Read before any frame runs: the scale must be back at 0.4 on activation, not
                // still at the 1.3 the last showing ended with.
                var start = puff.transform.localScale;
                host.Seconds(0.2f);
                var halfway = puff.transform.localScale;
                // 0.2 + 0.27 = 0.47 s falls between full size at 0.45 s and hiding at 0.5 s; the
                // next 0.1 s passes the hiding.
                host.Seconds(0.27f);
                var full = puff.transform.localScale;
                bool shownAtFull = puff.activeSelf;
                host.Seconds(0.1f);
                bool hidden = !puff.activeSelf;
                // Taken before the asserts, so that what they allocate isn't counted.
                long bytes = System.GC.GetAllocatedBytesForCurrentThread() - before;

                Assert.Equal(0.4f, start.X, 3);
                Assert.InRange(halfway.X, 0.6f, 1.25f);
                Assert.Equal(1.3f, full.X, 3);
                Assert.Equal(1.1f, full.Y, 3);
                Assert.True(shownAtFull);
                Assert.True(hidden);
                // The first showing may still allocate while things are set up; the later two must
                // not allocate a byte.
                if (showing > 0) Assert.Equal(0, bytes);
            }
        }
    }
}
