/*
 * Runs the booster in a real level, from the tap on its button through the boost to the refill,
 * and breaks in on it with holds, a stun, a hidden HUD and a loop. The tests read the same boost
 * from several sides, the Booster component, the vehicle's flags and body, the sound, the
 * analytics and the saved usage count, because these must start and stop together. Waits are
 * chosen around the default five-second boost and the five-second refill, so a change to either
 * length moves the numbers here.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.SpecialAttacks;
using Xunit;

namespace TorvikRide.Game.Tests.Abilities
{
    public class BoosterTests
    {
        const string Button = "BoosterButton";

        [Fact]
        public void ABoostHoldsTheBikeAtBoostSpeedForItsDurationThenLetsGo()
        {
            using var rig = new AbilityRig("Booster");
            var booster = AbilityRig.Component<Booster>();
            var vehicle = rig.Vehicle;
            var ability = AudioManager.Instance.abilitySource!;

            rig.Press(Button);
            // One second in, the boost is well under way and the body should have settled near 30,
            // within 1 either way.
            rig.Seconds(1f);
            Assert.True(booster.boostActive);
            Assert.True(vehicle.isBoosting);
            Assert.True(vehicle.booster!.activeSelf);
            Assert.InRange(vehicle.carRigidbody!.velocity.X, 29f, 31f);
            Assert.Equal("Boost", ability.clip?.name);
            Assert.True(ability.isPlaying && ability.loop);
            Assert.Equal(1, rig.Analytics.Count("booster_used"));
            Assert.Equal(1, KeyValueStore.GetInt(SavedKeys.BoosterUsageCount));
            Assert.True(rig.Level.Host.LogContains("Player State: Driving"));

            // With the second above this makes 5.2 s, just past the five-second boost.
            rig.Seconds(4.2f);
            Assert.False(booster.boostActive);
            Assert.False(vehicle.isBoosting);
            Assert.False(vehicle.booster.activeSelf);
            Assert.False(ability.isPlaying);
            // Without the boost the bike's own speed cap holds again.
            rig.Seconds(0.5f);
            Assert.True(vehicle.carRigidbody.velocity.X <= vehicle.maxSpeed + 0.01f);
        }

        [Theory]
        [InlineData(MovementState.Stunned)]
        [InlineData(MovementState.MiniGame)]
        [InlineData(MovementState.AntiGrav)]
        [InlineData(MovementState.Ad)]
        public void ABoostPressedWhileTheBikeIsHeldIsIgnored(MovementState state)
        {
            using var rig = new AbilityRig("Booster");
            var holder = new object();
            // The hold freezes nothing, so it must be the movement state that stops the boost and
            // not a locked body.
            rig.Vehicle.TakeHold(holder, state, RigidbodyConstraints2D.None, RigidbodyConstraints2D.None);

            rig.Press(Button);

            Assert.False(AbilityRig.Component<Booster>().boostActive);
            // An ignored press must not cost the player the charge.
            Assert.True(AbilityRig.Component<Booster>().isRecharged);
            Assert.Equal(0, rig.Analytics.Count("booster_used"));
        }

        [Fact]
        public void DuringTheJailBreakABoostIsOnlyLogged()
        {
            using var rig = new AbilityRig("Booster");
            rig.Vehicle.jailBreakMiniGame = true;

            rig.Press(Button);

            // The press is reported to analytics, but neither the saved usage count nor the boost
            // itself may follow from it.
            Assert.Equal(1, rig.Analytics.Count("booster_used"));
            Assert.False(AbilityRig.Component<Booster>().boostActive);
            Assert.Equal(0, KeyValueStore.GetInt(SavedKeys.BoosterUsageCount));
            Assert.False(rig.Level.Host.LogContains("Boosting"));
        }

        [Fact]
        public void AStunEndsTheBoostAtOnceAndOneRefillRuns()
        {
            using var rig = new AbilityRig("Booster");
            var booster = AbilityRig.Component<Booster>();
            rig.Press(Button);
            rig.Seconds(1f);

            rig.Vehicle.TakeHold(new object(), MovementState.Stunned, RigidbodyConstraints2D.None, RigidbodyConstraints2D.None);
            rig.Frame();
            Assert.False(booster.boostActive);
            Assert.False(rig.Vehicle.isBoosting);
            Assert.True(rig.Level.Host.LogContains("Boosting stopped"));

            // Two refills at once would fill the button twice as fast.
            rig.Seconds(4.7f);
            Assert.False(booster.isRecharged);
            rig.Seconds(0.5f);
            Assert.True(booster.isRecharged);
        }

        [Fact]
        public void ARefillCutOffByTheHudTwiceStillEnds()
        {
            using var rig = new AbilityRig("Booster");
            var booster = AbilityRig.Component<Booster>();
            var game = rig.Level.Game;
            rig.Press(Button);
            // Five seconds of boost and about one of refill, so the HUD is hidden in the middle of
            // the refill.
            rig.Seconds(6f);
            Assert.False(booster.isRecharged);

            for (int stop = 0; stop < 2; stop++)
            {
                game.HideUi();
                rig.Seconds(0.5f);
                game.ShowUi();
                rig.Seconds(1f);
            }
            // With the second at the end of the loop, the HUD has now been showing for 6.1 s,
            // enough for a whole refill even if it began again from empty.
            rig.Seconds(5.1f);
            Assert.True(booster.isRecharged);
            Assert.Equal(1f, booster.BoosterButtonImg!.fillAmount);
        }

        [Fact]
        public void ABoostCutOffByTheHudEndsWhenItShowsAgain()
        {
            using var rig = new AbilityRig("Booster");
            var booster = AbilityRig.Component<Booster>();
            rig.Press(Button);
            rig.Seconds(1f);

            rig.Level.Game.HideUi();
            rig.Seconds(1f);
            rig.Level.Game.ShowUi();
            // One frame after the HUD returns the boost must be over, although its five seconds
            // have not been used up: it is ended, not resumed.
            rig.Frame();
            Assert.False(booster.boostActive);
            Assert.False(rig.Vehicle.booster!.activeSelf);
            Assert.False(rig.Vehicle.isBoosting);
            rig.Seconds(5.1f);
            Assert.True(booster.isRecharged);
        }

        [Theory]
        // forward really held through the boost, forward flag after it
        [InlineData(false, false)]
        [InlineData(true, true)]
        public void AfterABoostOnALoopTheBikeDrivesOnOnlyIfForwardIsHeld(bool held, bool driving)
        {
            using var rig = new AbilityRig("Booster");
            var vehicle = rig.Vehicle;
            // A box 420 wide centred on x = 200 runs from -10 to 410, so the bike stays above the
            // loop layer for the whole boost.
            var loop = new GameObject("LoopPiece") { layer = 10 };
            loop.transform.position = new Vector3(200f, -3f, 0f);
            loop.AddComponent<BoxCollider2D>().size = new Vector2(420f, 0.5f);
            rig.Frame();
            // Confirms the set-up first: without the loop under the bike the speed check below
            // would be testing an ordinary boost.
            Assert.True(vehicle.IsOnLoopLayer());
            if (held) rig.HoldForward(true);

            rig.Press(Button);
            rig.Seconds(1f);
            // On the loop the boost holds the bike at the loop's speed and drives it on.
            Assert.InRange(vehicle.carRigidbody!.velocity.X, 1f, Booster.LoopSpeed + 0.01f);
            // The boost sets the forward flag even with no finger down, so when it ends the flag
            // has to be put back to what the finger is really doing.
            Assert.True(vehicle.fbuttonPressed);

            rig.Seconds(4.5f);
            Assert.False(AbilityRig.Component<Booster>().boostActive);
            Assert.Equal(driving, vehicle.fbuttonPressed);
            if (held) rig.HoldForward(false);
        }
    }
}
