/*
 * Steps a level on the test host's clock and compares the follow camera's position, size and
 * target with expected figures. The rig comes from the static CameraFollowV2.Instance, so each
 * test builds its LevelFixture first and reads the instance afterwards. The first tests let the
 * bike ride or stand and check how the rig trails it and zooms. The later ones call
 * SwitchToCamera, which suspends following for the length of the glide and then resumes it on the
 * new target.
 */
using System;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class CameraFollowTests
    {
        static readonly LevelLayout LongFlat = new("Level7", new[] { TrackSegment.Flat(300f) }, new float[0]);

        [Fact]
        public void RigTrailsTheRidingBikeByAboutATenthOfASecondAndZoomsOut()
        {
            using var level = new LevelFixture(LongFlat);
            var rig = CameraFollowV2.Instance!;
            var vehicle = level.Vehicle;
            Assert.True(rig.hasInitialized);
            vehicle.Move();
            level.Host.Seconds(6f);

            float speed = vehicle.carRigidbody!.velocity.X;
            // Dividing the gap by the speed turns it into a time, so the bounds do not depend on
            // the top speed reached: a gap of 1.5 at 15 units a second is 0.1 s.
            float lag = (vehicle.transform.position.X - rig.transform.position.X) / speed;
            Assert.InRange(lag, 0.07f, 0.13f);
            // Precision 0 rounds both heights to whole units, so small bobbing of the bike does
            // not matter.
            Assert.Equal(vehicle.transform.position.Y, rig.transform.position.Y, 0);
            Assert.Equal(rig.zoomOutSize, rig.mainCamera!.orthographicSize, 1);

            // Standing: the rider idles and the camera comes back in within its zoom time.
            vehicle.MoveRelease();
            // The brake also pushes a standing bike backwards, so it is released as soon as the
            // speed drops below 0.5; otherwise the bike would ride off in reverse and not idle.
            vehicle.Back(true);
            level.Host.RunUntil(() => vehicle.carRigidbody.velocity.X < 0.5f, 600);
            vehicle.Back(false);
            level.Host.Seconds(rig.zoomDuration + 0.1f);
            Assert.Equal(rig.zoomInSize, rig.mainCamera.orthographicSize, 1);
        }

        /// <summary>
        /// Out-quad gives 5 + 2 × (1 - (1 - t)²) with t = seconds / 0.5. At 0.1 s t is 0.2, so 5 +
        /// 2 × 0.36 = 5.72; from 0.5 s on the size stays at 7.
        /// </summary>
        [Theory]
        // seconds since the rider began riding, the camera's size then (out-quad from 5 to 7 over 0.5 s)
        [InlineData(0.1f, 5.72f)]
        [InlineData(0.25f, 6.5f)]
        [InlineData(0.4f, 6.92f)]
        [InlineData(0.5f, 7f)]
        [InlineData(1f, 7f)]
        public void TheZoomOutTakesHalfASecond(float seconds, float size)
        {
            using var level = new LevelFixture(LongFlat);
            var rig = CameraFollowV2.Instance!;
            var vehicle = level.Vehicle;
            Assert.Equal(rig.zoomInSize, rig.mainCamera!.orthographicSize, 2);

            vehicle.Move();
            Assert.True(level.Host.RunUntil(() => vehicle.IsMoving(), 30));
            // That frame already took its first step of the zoom.
            level.Host.Seconds(seconds - 1f / 60f);

            // The tolerance is about one frame of zoom: at 0.1 s the size grows by 6.4 a second,
            // or 0.107 in 1/60 s.
            Assert.Equal(size, rig.mainCamera.orthographicSize, 0.12f);
        }

        [Fact]
        public void SwitchToCameraGlidesToATargetAndBack()
        {
            using var level = new LevelFixture(LongFlat);
            var rig = CameraFollowV2.Instance!;
            var vehicle = level.Vehicle;
            level.Host.Seconds(1f);
            var view = new GameObject("ViewPoint");
            view.transform.position = new Vector3(vehicle.transform.position.X + 20f, 5f, 0f);
            var start = rig.transform.position;
            // The glide ends at the target plus the offset (1, 2), while the camera keeps its own
            // depth.
            var end = new Vector3(view.transform.position.X + 1f, 5f + 2f, start.Z);

            rig.SwitchToCamera(view.transform, new Vector2(1f, 2f), 1f, zoomOut: true);
            Assert.False(rig.isFollowing);
            level.Host.Seconds(0.5f);
            // Half the time should give half the way; 0.6 is a small slack on a path of more than
            // 20 units.
            var half = start + (end - start) * 0.5f;
            Assert.True(Vector3.Distance(half, rig.transform.position) < 0.6f, "half-way at " + rig.transform.position);

            // Together 1.05 s have passed, just over the glide's one second, so following has
            // resumed with the new target and offset.
            level.Host.Seconds(0.55f);
            Assert.True(rig.isFollowing);
            Assert.Same(view.transform, rig.target);
            Assert.Equal(new Vector2(1f, 2f), rig.offset);
            Assert.True(Vector3.Distance(end, rig.transform.position) < 0.05f);

            rig.SwitchToCamera(vehicle.transform, Vector2.Zero, 0.5f, zoomOut: false);
            level.Host.Seconds(1.5f);
            Assert.Same(vehicle.transform, rig.target);
            Assert.Equal(Vector2.Zero, rig.offset);
            Assert.Equal(vehicle.transform.position.X, rig.transform.position.X, 1);
            Assert.Equal(vehicle.transform.position.Y, rig.transform.position.Y, 1);
            // Standing in the glide's end, the rider's idle decides the zoom again.
            Assert.Equal(rig.zoomInSize, rig.mainCamera!.orthographicSize, 1);
        }

        /// <summary>
        /// The glide lasts 0.2 s. The first sample at 0.15 s falls inside it and the second at 0.25
        /// s just after it, where the size must already be on its way down.
        /// </summary>
        [Fact]
        public void AZoomOutLastsOnlyWhileAShortGlideRuns()
        {
            using var level = new LevelFixture(LongFlat);
            var rig = CameraFollowV2.Instance!;
            var camera = rig.mainCamera!;
            level.Host.Seconds(1f);
            Assert.Equal(rig.zoomInSize, camera.orthographicSize, 2);
            var view = new GameObject("ViewPoint");
            view.transform.position = new Vector3(level.Vehicle.transform.position.X + 6f, 2f, 0f);

            rig.SwitchToCamera(view.transform, Vector2.Zero, 0.2f, zoomOut: true);
            level.Host.Seconds(0.15f);
            float duringGlide = camera.orthographicSize;
            Assert.True(duringGlide > rig.zoomInSize + 0.1f, "zooming out while gliding, at " + duringGlide);

            // The standing rider's zoom takes over as soon as following resumes.
            level.Host.Seconds(0.1f);
            Assert.True(rig.isFollowing);
            float glideEnd = camera.orthographicSize;
            level.Host.Seconds(0.15f);
            Assert.True(camera.orthographicSize < glideEnd - 0.2f, "zooming back in at " + camera.orthographicSize);
            level.Host.Seconds(rig.zoomDuration);
            Assert.Equal(rig.zoomInSize, camera.orthographicSize, 1);
            Assert.True(camera.orthographicSize < duringGlide);
        }

        [Fact]
        public void ZeroLengthSwitchJumpsAtOnce()
        {
            using var level = new LevelFixture(LongFlat);
            var rig = CameraFollowV2.Instance!;
            var view = new GameObject("ViewPoint");
            view.transform.position = new Vector3(40f, 3f, 0f);

            // No frame runs between this call and the checks, so the jump has to happen inside
            // SwitchToCamera itself.
            rig.SwitchToCamera(view.transform, Vector2.Zero, 0f, zoomOut: false);

            Assert.True(rig.isFollowing);
            Assert.Equal(40f, rig.transform.position.X, 3);
            Assert.Equal(3f, rig.transform.position.Y, 3);
        }
    }
}
