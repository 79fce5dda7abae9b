/*
 * Feeds key, touch and gyroscope changes into InputDevice and checks what Input reports once a
 * frame has run. Each test creates its own TestHost, changes the device state, then calls
 * host.Frame() before reading, since the asserted values are those of the latest frame. Edge
 * readings such as key down, key up and touch phases therefore depend on how many frames pass
 * between two device calls, and an added or removed Frame() changes the expected result.
 */
using System.Numerics;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Input
{
    using Input = TorvikRide.Engine.Input.Input;

    public class InputTests
    {
        [Fact]
        public void KeyReadsDownThenHeldThenUpOverThreeFrames()
        {
            using var host = new TestHost();
            InputDevice.SetKey(KeyCode.Space, true);
            host.Frame();
            Assert.True(Input.GetKeyDown(KeyCode.Space));
            Assert.True(Input.GetKey(KeyCode.Space));
            Assert.True(Input.anyKeyDown);

            // Nothing changes on the device before this frame: the down edge lasts one frame,
            // while the held state goes on.
            host.Frame();
            Assert.False(Input.GetKeyDown(KeyCode.Space));
            Assert.True(Input.GetKey(KeyCode.Space));
            Assert.False(Input.anyKeyDown);

            InputDevice.SetKey(KeyCode.Space, false);
            host.Frame();
            Assert.False(Input.GetKey(KeyCode.Space));
            Assert.True(Input.GetKeyUp(KeyCode.Space));

            host.Frame();
            Assert.False(Input.GetKeyUp(KeyCode.Space));
        }

        [Fact]
        public void TapBetweenTwoFramesIsStillSeenDownAndThenUp()
        {
            using var host = new TestHost();
            host.Frame();
            InputDevice.SetKey(KeyCode.Escape, true);
            // Released before any frame has seen the press. Sampling just the final state would
            // lose the tap, so down must show on the next frame and up on the one after.
            InputDevice.SetKey(KeyCode.Escape, false);
            host.Frame();
            Assert.True(Input.backKeyDown);
            host.Frame();
            Assert.True(Input.GetKeyUp(KeyCode.Escape));
            Assert.False(Input.GetKey(KeyCode.Escape));
        }

        [Fact]
        public void TouchGoesThroughBeganMovedStationaryEnded()
        {
            using var host = new TestHost();
            InputDevice.BeginTouch(3, new Vector2(100, 200));
            host.Frame();
            Assert.Equal(1, Input.touchCount);
            Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
            // GetTouch takes an index into the current touches, while fingerId keeps the number
            // the device gave: index 0 holds finger 3.
            Assert.Equal(3, Input.GetTouch(0).fingerId);

            InputDevice.MoveTouch(3, new Vector2(130, 190));
            host.Frame();
            Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
            // The delta is new minus old position: 130 - 100 = 30 and 190 - 200 = -10.
            Assert.Equal(new Vector2(30, -10), Input.GetTouch(0).deltaPosition);

            host.Frame();
            Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);

            InputDevice.EndTouch(3);
            host.Frame();
            Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);

            // An ended touch still counts for the frame that reports Ended and is gone on the
            // next.
            host.Frame();
            Assert.Equal(0, Input.touchCount);
        }

        /// <summary>
        /// Opposite keys cancel across the two layouts: LeftArrow gives -1 and D gives +1, so the
        /// sum is 0. W with RightArrow gives 1 on both axes, so the diagonal is not normalised.
        /// </summary>
        [Theory]
        [InlineData(new[] { KeyCode.RightArrow }, 1f, 0f)]
        [InlineData(new[] { KeyCode.A }, -1f, 0f)]
        [InlineData(new[] { KeyCode.LeftArrow, KeyCode.D }, 0f, 0f)]
        [InlineData(new[] { KeyCode.W, KeyCode.RightArrow }, 1f, 1f)]
        [InlineData(new[] { KeyCode.DownArrow }, 0f, -1f)]
        public void KeyAxesFollowArrowsAndWasd(KeyCode[] held, float horizontal, float vertical)
        {
            using var host = new TestHost();
            foreach (var k in held) InputDevice.SetKey(k, true);
            host.Frame();
            Assert.Equal(horizontal, Input.GetAxisRaw("Horizontal"));
            // Read through GetAxis, not GetAxisRaw, yet the full value is expected after a single
            // frame.
            Assert.Equal(vertical, Input.GetAxis("Vertical"));
        }

        [Fact]
        public void GyroscopeReadsZeroUntilTheDeviceHasOneAndTheGameEnablesIt()
        {
            using var host = new TestHost();
            var rate = new Vector3(0.5f, -0.25f, 1f);
            InputDevice.SetGyroRotationRate(rate);
            Input.gyro.enabled = true;
            host.Frame();
            Assert.False(Input.gyroSupported);
            Assert.Equal(Vector3.Zero, Input.gyro.rotationRate);

            InputDevice.SetGyroSupported(true);
            // Neither the rate nor the enabled flag is set again, so both must have been kept
            // while the device had no gyroscope.
            host.Frame();
            Assert.Equal(rate, Input.gyro.rotationRate);
            Assert.Equal(rate, Input.gyro.rotationRateUnbiased);
        }
    }
}
