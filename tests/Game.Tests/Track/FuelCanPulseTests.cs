/*
 * Checks that a fuel can pulses only near the camera, and that a can coming into view joins the
 * pulse already running instead of starting its own.
 */
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Track
{
    public class FuelCanPulseTests
    {
        [Fact]
        public void ACanFarFromTheCameraKeepsStillAndPulsesInStepOnceItIsNear()
        {
            using var level = new LevelFixture();
            var at = level.Vehicle.transform.position;
            var near = EngineObject.Instantiate(CollectablePrefabs.FuelCan, at + new Vector3(3f, 4f, 0f));
            var far = EngineObject.Instantiate(CollectablePrefabs.FuelCan, at + new Vector3(500f, 4f, 0f));
            // Both cans come from the same prefab, so the far one's scale serves as the resting
            // scale for both.
            var scaleAtStart = far.transform.localScale;
            bool nearPulsed = false;
            for (int i = 0; i < 70; i++)
            {
                level.Host.Frame();
                nearPulsed |= near.transform.localScale != scaleAtStart;
                Assert.Equal(scaleAtStart, far.transform.localScale);
            }
            Assert.True(nearPulsed, "the can in view pulses");

            // Exact equality frame by frame rules out a phase counted from the moment the can came
            // near.
            far.transform.position = near.transform.position + new Vector3(1f, 0f, 0f);
            for (int i = 0; i < 20; i++)
            {
                level.Host.Frame();
                Assert.Equal(near.transform.localScale, far.transform.localScale);
            }
        }
    }
}
