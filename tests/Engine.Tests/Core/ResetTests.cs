using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Core
{
    public class ResetTests
    {
        sealed class Marker : GameBehaviour { }

        [Fact]
        public void ObjectsOfAResetWorldTestAsGone()
        {
            GameObject go;
            Marker marker;
            using (new TestHost())
            {
                go = new GameObject("Persistent");
                EngineObject.DontDestroyOnLoad(go);
                marker = go.AddComponent<Marker>();
            }
            using var host = new TestHost();

            // A singleton's static instance from the last run must not count as live in the next one.
            Assert.False(go.IsAlive());
            Assert.False(marker.IsAlive());
        }
    }
}
