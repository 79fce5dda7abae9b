using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class EnemyProbeTests
    {
        [Theory]
        // tag, layer, whether the probe returns it
        [InlineData("Enemy", "Enemies", true)]
        [InlineData("Untagged", "Enemies", false)]
        [InlineData("Enemy", "Default", false)]
        public void ProbeRaySeesOnlyEnemiesLevelWithTheBike(string tag, string layer, bool seen)
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var at = vehicle.transform.position;
            // A slim target at the height of the bike's root, well above the wheels and the dust point.
            var enemy = new GameObject("Rider") { tag = tag, layer = Layers.NameToLayer(layer) };
            enemy.transform.position = new Vector3(at.X + 12f, at.Y, 0f);
            enemy.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.3f);
            level.Host.Frame();

            Assert.Same(seen ? enemy : null, vehicle.FireRaycast());
        }
    }
}
