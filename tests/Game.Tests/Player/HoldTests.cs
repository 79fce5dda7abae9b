/*
 * Exercises the vehicle's holds, in which a holder object takes a movement state plus constraints
 * for body and wheels, and later gives them up. The vehicle comes from
 * VehicleOperationsTests.Floating, where no gravity or track disturbs it. The tests cover the
 * allocation cost of the calls, scripted sequences with several holders, and the rule that a hold
 * belongs to the object that took it. Holders are told apart by the token object passed in, so a
 * release has to use the same object as the take.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Player;
using Xunit;
using C = TorvikRide.Engine.Physics.RigidbodyConstraints2D;

namespace TorvikRide.Game.Tests.Player
{
    public class HoldTests
    {
        /// <summary>Each holder as the level's pieces take their holds; "stun" and "float" are the vehicle's own.</summary>
        static readonly Dictionary<string, (MovementState state, C body, C wheels)> Holders = new()
        {
            ["bridge"] = (MovementState.Driving, C.FreezePositionX, C.FreezeRotation),
            ["offer"] = (MovementState.Ad, C.FreezeAll, C.FreezeAll),
            ["fuel"] = (MovementState.Ad, C.FreezeAll, C.FreezeAll),
            ["finish"] = (MovementState.Ad, C.FreezeAll, C.FreezeRotation),
            ["stop"] = (MovementState.MiniGame, C.FreezePositionX, C.FreezeRotation),
            ["pit"] = (MovementState.Stunned, C.FreezeAll, C.FreezeRotation),
        };

        /// <summary>Some pieces take and let go of their holds on every frame they run: that costs nothing.</summary>
        [Fact]
        public void TakingAndReleasingHoldsAllocatesNothing()
        {
            using var host = new TestHost();
            var vehicle = VehicleOperationsTests.Floating(host);
            object stun = new(), offer = new();
            // One take and release run before the counter is read, so allocations that happen only
            // on first use stay out of the measurement.
            vehicle.TakeHold(stun, MovementState.Stunned, C.FreezeAll, C.FreezeRotation);
            vehicle.ReleaseHold(stun);

            // The counter covers the current thread only, and no frame is stepped before it is
            // read again, so the figure belongs to the hold calls and not to the engine.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                vehicle.TakeHold(stun, MovementState.Stunned, C.FreezeAll, C.FreezeRotation);
                vehicle.TakeHold(offer, MovementState.Ad, C.FreezeAll, C.FreezeAll, zeroVelocity: true);
                // The stun token already has a hold here, so this call takes the replacing path
                // while the offer's hold is still in place.
                vehicle.TakeHold(stun, MovementState.Stunned, C.FreezePositionX, C.None);
                vehicle.ReleaseHold(offer);
                vehicle.ReleaseHold(stun, zeroVelocity: true);
            }
            long bytes = System.GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.False(vehicle.IsHeld);
            // Fifty passes of five calls make 250 calls, so even one small object per pass would
            // show up as a nonzero count.
            Assert.Equal(0, bytes);
        }

        /// <summary>
        /// Plays each script one step per frame and checks what is left. Every row ends with at
        /// most one hold outstanding, so the expected values are that hold's own: "+bridge +stop
        /// -stop" falls back to the bridge's FreezePositionX and FreezeRotation, and a further
        /// "-bridge" clears both to None.
        /// </summary>
        [Theory]
        // takes (+) and releases (-) one frame apart; the state and the body's and wheels' constraints after a frame
        [InlineData("+bridge", MovementState.Driving, C.FreezePositionX, C.FreezeRotation)]
        [InlineData("+bridge -bridge", MovementState.Driving, C.None, C.None)]
        [InlineData("+bridge +offer -bridge", MovementState.Ad, C.FreezeAll, C.FreezeAll)]
        [InlineData("+offer +bridge -bridge", MovementState.Ad, C.FreezeAll, C.FreezeAll)]
        [InlineData("+stop +bridge -bridge", MovementState.MiniGame, C.FreezePositionX, C.FreezeRotation)]
        [InlineData("+bridge +stop -stop", MovementState.Driving, C.FreezePositionX, C.FreezeRotation)]
        [InlineData("+bridge +stop -stop -bridge", MovementState.Driving, C.None, C.None)]
        [InlineData("+stop +offer -stop", MovementState.Ad, C.FreezeAll, C.FreezeAll)]
        [InlineData("+stop +offer -offer", MovementState.MiniGame, C.FreezePositionX, C.FreezeRotation)]
        [InlineData("+stun +offer -stun", MovementState.Ad, C.FreezeAll, C.FreezeAll)]
        [InlineData("+stun +offer -offer", MovementState.Stunned, C.None, C.None)]
        [InlineData("+stun +stop -stop -stun", MovementState.Driving, C.None, C.None)]
        [InlineData("+float +stun -stun", MovementState.AntiGrav, C.None, C.None)]
        [InlineData("+float +stop -float", MovementState.MiniGame, C.FreezePositionX, C.FreezeRotation)]
        [InlineData("+pit +offer -offer", MovementState.Stunned, C.FreezeAll, C.FreezeRotation)]
        [InlineData("+offer +fuel -offer", MovementState.Ad, C.FreezeAll, C.FreezeAll)]
        [InlineData("+offer +fuel -fuel -offer", MovementState.Driving, C.None, C.None)]
        [InlineData("+finish +stop -stop -finish -finish", MovementState.Driving, C.None, C.None)]
        [InlineData("-offer -stun", MovementState.Driving, C.None, C.None)]
        public void TheStrongestHoldDecidesAndOnlyTheLastReleaseFreesTheVehicle(string script, MovementState state, C body, C wheels)
        {
            using var host = new TestHost();
            var vehicle = VehicleOperationsTests.Floating(host);
            var tokens = new Dictionary<string, object>();
            foreach (var step in script.Split(' '))
            {
                bool take = step[0] == '+';
                string name = step.Substring(1);
                // The stun and the float take no token here, because the vehicle's own methods
                // start and end them. DrivingState ends only the stun: after "+stun +offer -stun"
                // the state must still be Ad.
                if (name == "stun")
                {
                    if (take) vehicle.StunPlayer(); else vehicle.DrivingState();
                }
                else if (name == "float")
                {
                    if (take) vehicle.AntiGrav(); else vehicle.regularGrav();
                }
                else
                {
                    // A name keeps one token for the whole script, so the second "-finish"
                    // releases with an object whose hold has already gone. A minus with no earlier
                    // plus, as in "-offer", makes a token that never held anything; both must
                    // change nothing.
                    if (!tokens.TryGetValue(name, out var holder)) tokens[name] = holder = new object();
                    var (s, b, w) = Holders[name];
                    if (take) vehicle.TakeHold(holder, s, b, w);
                    else vehicle.ReleaseHold(holder);
                }
                host.Frame();
            }

            Assert.Equal(state, vehicle.playerState);
            Assert.Equal(body, vehicle.carRigidbody!.constraints);
            Assert.Equal(wheels, vehicle.frontTire!.constraints);
            Assert.Equal(wheels, vehicle.backTire!.constraints);
            // The bridge holds the bike while its state stays Driving, so the state alone cannot
            // tell held from free. The body constraint settles it: "+bridge" gives Driving with
            // FreezePositionX and must count as held.
            Assert.Equal(state != MovementState.Driving || body != C.None, vehicle.IsHeld);
        }

        [Fact]
        public void AHolderOwnsOneHoldThatOnlyItCanEnd()
        {
            using var host = new TestHost();
            var vehicle = VehicleOperationsTests.Floating(host);
            object stop = new(), other = new();

            Assert.True(vehicle.TakeHold(stop, MovementState.Stunned, C.None, C.None));
            // A second take by the same holder replaces its hold rather than adding one.
            Assert.False(vehicle.TakeHold(stop, MovementState.MiniGame, C.FreezePositionX, C.FreezeRotation));
            // No frame has run since the takes, so playerState has to change within the TakeHold
            // call itself.
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            Assert.False(vehicle.ReleaseHold(other));
            Assert.True(vehicle.HasHold(stop));
            Assert.False(vehicle.HasHold(other));

            // Gives the release something to clear: the velocity must read zero straight after the
            // call, with no frame in between.
            vehicle.carRigidbody!.velocity = new System.Numerics.Vector2(3f, 1f);
            Assert.True(vehicle.ReleaseHold(stop, zeroVelocity: true));
            Assert.False(vehicle.IsHeld);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.Equal(System.Numerics.Vector2.Zero, vehicle.carRigidbody.velocity);
        }
    }
}
