/*
 * Checks the rocket's burn, which lifts and pushes the bike for one second by default, and the
 * cooldown, during which its button is taken off the HUD. The second test shows that a held bike
 * is not moved, even though the press still starts the burn.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Player;
using TorvikRide.Game.SpecialAttacks;
using Xunit;

namespace TorvikRide.Game.Tests.Abilities
{
    public class RocketTests
    {
        const string Button = "RocketButton";

        [Fact]
        public void ABurnPushesTheBikeUpAndForwardThenTheButtonCoolsDown()
        {
            using var rig = new AbilityRig("Rocket");
            var rocket = AbilityRig.Component<Rocket>();
            var body = rig.Vehicle.carRigidbody!;
            float restY = body.position.Y;

            rig.Press(Button);
            Assert.True(rocket.isRocketActive);
            Assert.True(rig.Level.Host.LogContains("Rocket activated"));
            rig.Seconds(0.8f);
            Assert.True(body.position.Y > restY + 0.5f, "the burn lifts the bike");
            Assert.True(body.velocity.X > 2f, "the burn pushes the bike forward");

            // At 1.1 s the one-second burn is over and the button is gone.
            rig.Seconds(0.3f);
            Assert.False(rocket.isRocketActive);
            Assert.True(rig.Level.Host.LogContains("Rocket Over"));
            Assert.Null(GameObject.Find(Button));
            // The cooldown lasts about five seconds: 5.8 s after the press the button is still
            // hidden, and at 6.1 s it is back.
            rig.Seconds(4.7f);
            Assert.Null(GameObject.Find(Button));
            rig.Seconds(0.3f);
            Assert.NotNull(GameObject.Find(Button));
            Assert.DoesNotContain(rig.Analytics.Events, e => e.Contains("rocket"));
        }

        [Fact]
        public void ABurnDoesNotCarryOffABikeThatIsHeld()
        {
            using var rig = new AbilityRig("Rocket");
            var body = rig.Vehicle.carRigidbody!;
            float restY = body.position.Y;
            // A hold that leaves the bodies free, as a story stop's walk-off does.
            rig.Vehicle.TakeHold(new object(), MovementState.MiniGame, RigidbodyConstraints2D.None, RigidbodyConstraints2D.None);

            rig.Press(Button);
            rig.Seconds(0.8f);

            // The burn does start, unlike a boost on a held bike, so the position and speed checks
            // below are made with the rocket running.
            Assert.True(AbilityRig.Component<Rocket>().isRocketActive);
            Assert.True(body.position.Y < restY + 0.05f);
            Assert.True(System.MathF.Abs(body.velocity.X) < 0.5f);
        }
    }
}
